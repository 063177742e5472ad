namespace Larkspur.Core.Progression.Guide;

/// <summary>Runs the tutorials.</summary>
public sealed class GuideSystem : ClassGameSystem<GuideSystem>
{
    public Subject<string> OnTutorial { get; } = new();

    public static bool CurrentIs(string guideId) => false;

    public static void StartTutorialQuest(int questId) { }
}
