namespace Larkspur.Core.Screens.Quests;

/// <summary>The quests and achievements.</summary>
public sealed class UIQuest : UIController<UIQuest>;
