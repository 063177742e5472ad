namespace Larkspur.Core.Data.Saving;

/// <summary>
/// What the player must hear about the save: a file set aside, a save that failed, one that works again. Each waits until
/// the main screen can show it, and the same message is never queued twice. One that asks the player to act comes in a
/// message box, the others as toasts.
/// </summary>
public static class SaveNotices
{
    /// <summary>The keys of the "UIString" table.</summary>
    public const string SetAside = "Save/SetAside";

    public const string WriteFailed = "Save/WriteFailed";
    public const string WriteWorks = "Save/WriteWorks";
    public const string CloudSetAside = "Save/CloudSetAside";

    private static readonly List<string> Waiting = [];

    static SaveNotices() => Runtime.Started += Waiting.Clear;

    /// <summary>Every key told, at the moment it is told.</summary>
    public static event Action<string>? Told;

    public static IReadOnlyList<string> Pending => Waiting;

    public static void Tell(string key)
    {
        Dbg.Log($"SaveNotice:{key}");
        Told?.Invoke(key);
        if (!Waiting.Contains(key))
            Waiting.Add(key);
    }

    /// <summary>Shows what waits, once there is a main screen to show it on.</summary>
    public static void Show()
    {
        if (Preferences.TakeSetAside())
            Tell(SetAside);
        if (Waiting.Count == 0 || UIMain.Instance is null)
            return;

        foreach (var key in Waiting)
        {
            // What asks something of the player waits in a box until it is read; a toast is gone in two seconds.
            if (key is WriteFailed or CloudSetAside)
            {
                UIMessage.ShowAsSingle("UIString", key);
            }
            else
            {
                UITool.ShowUIStringToast(key, replace: false);
            }
        }

        Waiting.Clear();
    }
}
