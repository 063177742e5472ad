namespace Larkspur.Engine.Trees;

/// <summary>What a task answers to a tick. The root's answer is the status of the whole tree.</summary>
public enum TaskResult
{
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
