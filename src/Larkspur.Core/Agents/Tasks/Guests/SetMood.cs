namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Sets the mood of a guest or a car.</summary>
public sealed class SetMood : ActionTask
{
    public readonly Shared<SceneObject> target = new();
    public readonly Shared<int> moodValue = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        Tools.NotNull(target[run]);
        target[run].Value!.Get<IMood>()?.SetMood(moodValue[run].Value);
        return TaskResult.Success;
    }
}
