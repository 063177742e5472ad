namespace Larkspur.Core.Config.Hotels;

/// <summary>Room items, one row per level. An item's rows form a chain, so its id changes as it is levelled.</summary>
[Config(localized = true, split = true)]
public sealed class ConfigItem : ConfigSource<ConfigItem, ConfigItem.Data>
{
    /// <summary>Where walks along a chain give up, so that a looping chain cannot hang the game.</summary>
    public const int MaxChainLength = 1000;

    public static Data FindOfType(ItemType type) =>
        FindFirst(type, static (row, type) => row.itemType == type)
        ?? throw new ConfigException($"{nameof(ConfigItem)} FindOfType Error:{type}");

    public static Data FindOfTypeAndLevel(ItemType type, int level) =>
        FindFirst((type, level), static (row, key) => (row.itemType, row.level) == key)
        ?? throw new ConfigException($"{nameof(ConfigItem)} FindOfTypeAndLevel Error:{type}");

    public static Data? FindNextLevel(int id) =>
        FindOfId(id, error: false) is { HasNextLevel: true } row && row.nextLevelId != id
            ? FindOfId(row.nextLevelId, error: false)
            : null;

    public sealed class Data : IConfigData
    {
        public int id;
        public int mapId;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public int genre;
        public ItemType itemType;

        /// <summary>The name of the item's model.</summary>
        public string path = "";

        /// <summary>0 while the item is locked.</summary>
        public int level;

        public int nextLevelId;
        public PlayerItemType costType = PlayerItemType.Coin;

        /// <summary>The price of going from this level to the next.</summary>
        public float levelUpCost;

        public GainType gainType;

        /// <summary>The total at this level, not the step from the last.</summary>
        public float gain;

        /// <summary>The total at this level, not the step from the last.</summary>
        public int powerCost;

        private Data? _prevLevelData;
        private Data? _maxLevel;

        public int GetId => id;

        public bool HasNextLevel => nextLevelId != 0;

        public bool IsMaxLevel => nextLevelId == 0;

        public bool Unlocked => level > 0;

        public Data? Next => HasNextLevel ? FindOfId(nextLevelId) : null;

        public Data? Prev => level == 0 ? null : FindFirst(id, static (row, id) => row.nextLevelId == id);

        public Data? PrevLevel => _prevLevelData ??= Prev;

        public Data StartLevel
        {
            get
            {
                var row = this;
                for (var step = 0; step < MaxChainLength && row.PrevLevel is { } previous; step++)
                    row = previous;
                return row;
            }
        }

        public Data? GetMaxLevel() => _maxLevel ??= FindMaxLevel();

        /// <summary>The last row of the chain; none when a link is missing.</summary>
        public Data? FindMaxLevel()
        {
            if (IsMaxLevel)
                return this;

            var row = this;
            for (var lookups = 1; lookups < MaxChainLength; lookups++)
            {
                row = FindOfId(row.nextLevelId, error: false);
                if (row is null || row == this || row.IsMaxLevel)
                    return row;
            }
            Dbg.Error($"检查道具配置表等级:{id}");
            return row;
        }

        /// <summary>The price of all levels up to the target; -1 stands for the top level.</summary>
        public float CalcLevelUpCost(int targetLevel)
        {
            if (targetLevel == -1)
                targetLevel = GetMaxLevel()?.level ?? level;

            var total = 0f;
            var row = this;
            for (var step = 0; step < MaxChainLength && row is not null && row.level < targetLevel; step++, row = row.Next)
                total += row.levelUpCost;
            return total;
        }

        /// <summary>The room type that leads the id: two digits of a long id, else one.</summary>
        public RoomType Id2RoomType()
        {
            var limit = id >= 1_000_000 ? 100 : 10;
            var lead = id;
            while (lead >= limit)
                lead /= 10;
            return (RoomType)lead;
        }

        public override string ToString() => $"Id:{id},名称:{name},类型:{itemType},等级:{level},资源:{path}";
    }
}
