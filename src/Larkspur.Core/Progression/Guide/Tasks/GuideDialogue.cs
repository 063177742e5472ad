namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>
/// Shows a chain of dialogue rows from within a tree. The chain must end at an interaction row of this same tree.
/// </summary>
public sealed class GuideDialogue : ActionTask
{
    public readonly int dialogueId;

    protected override void OnStart() => GuideSystem.current?.StartGuideStep(dialogueId);

    protected override TaskResult OnTick() =>
        GuideSystem.current is { } guide ? BehaviorTaskUtility.RunningUntil(!guide.InDialogue) : this.Fail("CurrentGuideMissing");
}
