using System.Globalization;

namespace Larkspur.Core.Platform.Cloud;

// The remote values, applied afresh at every hotel load.
public sealed partial class CloudSdk
{
    /// <summary>Acts from the next hotel load: this one has already chosen its steps.</summary>
    public const string RemoteConfigKeySyncDisable = "sync_disable";

    /// <summary>Works by being there, whatever its value.</summary>
    public const string RemoteConfigKeyLuckyDraw = "lucky_draw";

    public const string RemoteConfigKeyVersion = "version";
    public const string RemoteConfigKeyActivityBaseTime = "activity_base_time";
    public const string RemoteConfigKeyAnnouncement = "announcement";

    private static readonly DateTime EarliestBaseTime = new(2000, 1, 1);
    private static readonly DateTime LatestBaseTime = new(3000, 1, 1);

    private bool _newVersionChecked;

    public static void ShowAnnouncement(string text)
    {
        if (text != "")
            LoadingNotices.Show(box => box.AsSingle(text, null));
    }

    public void ReplaceRemoteConfig()
    {
        IReadOnlyList<RemoteValue> values;
        try
        {
            values = Services.RemoteConfig.Values;
        }
        catch (Exception error)
        {
            Utility.Error(error, nameof(ReplaceRemoteConfig));
            return;
        }

        // One value that cannot be used costs only itself.
        foreach (var value in values)
        {
            try
            {
                Apply(value);
            }
            catch (Exception error)
            {
                Dbg.Error($"{nameof(ReplaceRemoteConfig)}: the remote value {value.Key} = \"{value.Text}\" is ignored: "
                    + error.Message);
            }
        }
    }

    /// <summary>Once a run, unless the versions could not be compared.</summary>
    public void CheckRemoteVersionNumber(string version)
    {
        if (_newVersionChecked)
            return;

        try
        {
            SdkLoader.CheckNewVersion(version);
            _newVersionChecked = true;
        }
        catch (FormatException error)
        {
            Utility.Warning(error, $"{nameof(CheckRemoteVersionNumber)}:{version}");
        }
    }

    // Every event's week is counted from it, so a text that is no date, or one so far off that the weeks cannot be
    // counted from it, would stop them all.
    private static void SetActivityBaseTime(string text)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) || date < EarliestBaseTime
            || date >= LatestBaseTime)
        {
            Dbg.Error($"{nameof(ReplaceRemoteConfig)}: {RemoteConfigKeyActivityBaseTime} \"{text}\" is no date from "
                + $"{EarliestBaseTime.Year} to {LatestBaseTime.Year - 1}; the events keep their own start.");
            return;
        }

        foreach (var activity in ConfigActivity.FindAll())
            activity.baseTime = text;
    }

    private void Apply(RemoteValue value)
    {
        switch (value.Key)
        {
            case RemoteConfigKeySyncDisable:
                _disableSync = value.AsBoolean;
                break;
            case RemoteConfigKeyLuckyDraw:
                FeatureManager.Instance.EnableFeature(FeatureManager.LuckyDraw, true);
                break;
            case RemoteConfigKeyVersion:
                CheckRemoteVersionNumber(value.AsText);
                break;
            case RemoteConfigKeyActivityBaseTime:
                SetActivityBaseTime(value.AsText);
                break;
            case RemoteConfigKeyAnnouncement:
                ShowAnnouncement(value.AsText);
                break;
            default:
                // A key that is not even valid text may well be one of the above, spelt in a way no reader can take.
                if (value.Kind == RemoteKind.Unreadable)
                    throw new FormatException("it is not valid text");
                break;
        }
    }
}
