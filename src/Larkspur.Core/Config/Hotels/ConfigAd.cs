namespace Larkspur.Core.Config.Hotels;

/// <summary>The advertising campaigns of a hotel.</summary>
[Config(localized = true, split = true)]
public sealed class ConfigAd : ConfigSource<ConfigAd, ConfigAd.Data>
{
    public static Data? FindOfType(AdType type) => FindFirst(type, static (row, type) => row.type == type);

    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public AdType type;

        /// <summary>Guest traffic added, in percent.</summary>
        public float flow;

        public float price;

        /// <summary>Coins per game hour.</summary>
        public float hourCost;

        public int GetId => id;
    }
}
