namespace Larkspur.Core.Config.Kinds;

/// <summary>What a quest asks for; it selects the class of its target.</summary>
public enum QuestType
{
    Item = 100,
    Room = 200,
    Employee = 300,
    Ad = 500,
    ClickCoin = 11,
    CompleteListQuest = 12,
}

/// <summary>A side quest from the list, or a step of the main chain.</summary>
public enum QuestCategory
{
    Free = 1,
    Main = 2,
}
