namespace Larkspur.Core.Progression.Quests;

/// <summary>How far a quest or an achievement has come. It never goes back.</summary>
public enum QuestStatus
{
    /// <summary>Running; also the status of one that has no record.</summary>
    Idle = 10,

    /// <summary>The target is reached and the reward is waiting.</summary>
    Complete = 20,

    /// <summary>The reward has been taken.</summary>
    End = 30,
}
