namespace Larkspur.Core.Screens.Quests;

/// <summary>One row of the quest list.</summary>
public sealed class UIQuestItem : Component
{
    public static bool JumpQuest(ConfigQuest.Data quest) => false;
}
