namespace Larkspur.Core.Shell.Features;

/// <summary>The features that remote configuration has switched on, and those that a tutorial unlocks.</summary>
public sealed class FeatureManager : ClassSingleton<FeatureManager>
{
    public const string LuckyDraw = "lucky_draw";

    public readonly HashSet<string> featureSet = [];

    /// <summary>Signals whenever a feature may have come or gone.</summary>
    public Subject<FeatureManager> OnFeatureChange { get; } = new();

    public void EnableFeature(string name, bool value)
    {
        if (value)
            featureSet.Add(name);
        else
            featureSet.Remove(name);
        SetFeature();
    }

    public void SetFeature() => OnFeatureChange.OnNext(this);

    public bool IsFeatureEnable(string name) => featureSet.Contains(name);

    public bool IsPetEnable() => IsIntroduced("Guide_Pet");

    public bool IsOperatorEnable() => IsIntroduced("Guide_Operator");

    public bool IsToyEnable() => HotelData.Data.MapType == MapType.Standard && IsIntroduced("Guide_Toy");

    private static bool IsIntroduced(string guide) => PlayerData.Data.IsTutorialCompleted(guide) || GuideSystem.CurrentIs(guide);
}
