/*
 * Holds the quests of the hotels and selects them by hotel and category. Target and reward are
 * JSON text that a row parses on first read and then keeps. JsonTypeOf names the class for each
 * quest type, and GetTarget must be called with that class, since the first object parsed is the
 * one later calls receive.
 */
namespace Larkspur.Core.Config.Features;

/// <summary>The main chain and the side quests of a hotel.</summary>
[Config(localized = true, split = true)]
public sealed class ConfigQuest : ConfigSource<ConfigQuest, ConfigQuest.Data>
{
    /// <summary>
    /// Without a category, quests of any category match. The result is a new array in table order,
    /// not sorted by priority, and is empty when nothing matches.
    /// </summary>
    public static Data[] FindOfHotel(int hotelId, QuestCategory? category = null) =>
        Array.FindAll(FindAll(), row => row.hotelId == hotelId && (category is null || row.category == category));

    public sealed class Data : IConfigData, IJsonCells
    {
        public int id;
        public int hotelId;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";

        /// <summary>Lower comes first.</summary>
        public int priority;

        public QuestCategory category;
        public QuestType type;
        public string target = "";
        public string reward = "";

        private object? _targetObject;
        private PlayerItem? _rewardData;
        private PlayerItem[]? _items;

        public int GetId => id;

        public bool Hide => id < 0;

        public PlayerItem? Reward => _rewardData ??= PlayerItem.Parse(reward);

        /// <summary>
        /// Reads the same cell as Reward, but as an array, and keeps its result separately.
        /// </summary>
        public PlayerItem[]? Items => _items ??= PlayerItem.ParseArray(reward);

        /// <summary>The target as the class that <see cref="type"/> selects. A broken cell is logged and gives none.</summary>
        public T? GetTarget<T>() where T : class, IPlayerTarget
        {
            try
            {
                // A failed parse leaves the field null, so the next call tries, and logs, again.
                _targetObject ??= JsonHelper.FromJsonObject<T>(target);
            }
            catch (Exception exception)
            {
                Dbg.ErrorT(this, target);
                Dbg.ErrorT(this, exception);
            }
            return (T?)_targetObject;
        }

        /// <summary>
        /// A type without an arm has no target class, so its target column counts as one without
        /// JSON.
        /// </summary>
        Type? IJsonCells.JsonTypeOf(string column) => (column, type) switch
        {
            (nameof(reward), _) => typeof(PlayerItem),
            (nameof(target), QuestType.Item) => typeof(ItemLevelUpQuestTarget),
            (nameof(target), QuestType.Room) => typeof(BuildRoomQuestTarget),
            (nameof(target), QuestType.Employee) => typeof(EmployeeQuestTarget),
            (nameof(target), QuestType.ClickCoin) => typeof(ClickCoinQuestTarget),
            (nameof(target), QuestType.CompleteListQuest) => typeof(CompleteListQuestTarget),
            _ => null,
        };
    }
}
