namespace Larkspur.Core.Agents;

/// <summary>Something that can turn to face a direction on the screen.</summary>
public interface IDirection
{
    void SetDirection(Vector2 dir);
}

/// <summary>An agent that can be pleased or put out. Below zero is unhappy.</summary>
public interface IMood
{
    void SetMood(int value);
}

/// <summary>An agent with a progress bar over its head.</summary>
public interface IActionProcessor
{
    /// <summary>Runs the bar for that many game seconds.</summary>
    void StartProgress(float time);

    void StopProgress();
}

/// <summary>An agent that wants to know which move task is carrying it.</summary>
public interface IMovePath
{
    MoveTowards.Run? MovePath { set; }
}
