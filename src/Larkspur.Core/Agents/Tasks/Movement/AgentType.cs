namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Which of the hotel's preset speeds a mover takes.</summary>
public enum AgentType
{
    Human = 0,
    Vehicle = 1,
    Custom = 100,
}
