namespace Larkspur.Core.Config.Features;

/// <summary>The things a player keeps in the bag.</summary>
[Config(localized = true)]
public sealed class ConfigBagItem : ConfigSource<ConfigBagItem, ConfigBagItem.Data>
{
    public static Data FindOfType(PlayerItemType type) =>
        FindFirst(type, static (row, type) => row.itemType == type)
            ?? throw new ConfigException($"ConfigItem,FindOfTypeError:{type}");

    public static Data FindOfTypeAndEffect(PlayerItemType type, int effect) =>
        FindFirst((type, effect), static (row, key) => (row.itemType, row.effectType) == key)
        ?? throw new ConfigException($"ConfigItem,FindOfTypeAndEffect Error:{type},{effect}");

    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public PlayerItemType itemType;

        /// <summary>The name of the icon.</summary>
        public string res = "";

        /// <summary>For a training improver, the stat it improves.</summary>
        public int effectType;

        /// <summary>Stamina restored by food; extra points given by an improver.</summary>
        public float effectValue;

        public int GetId => id;

        public override string ToString() => $"Id:{id},名称:{name},类型:{itemType}";
    }
}
