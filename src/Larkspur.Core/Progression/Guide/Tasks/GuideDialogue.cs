namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>
/// Shows a chain of dialogue rows from within a tree. The chain must end at an interaction row of this same tree.
/// </summary>
public sealed class GuideDialogue : ActionTask
{
    public readonly int dialogueId;

    protected override void OnStart(TaskRun run) => GuideSystem.current?.StartGuideStep(dialogueId);

    protected override TaskResult OnTick(TaskRun run) =>
        GuideSystem.current is { } guide ? BehaviorTaskUtility.RunningUntil(!guide.InDialogue) : run.Fail("CurrentGuideMissing");
}
