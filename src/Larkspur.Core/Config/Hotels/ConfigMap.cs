namespace Larkspur.Core.Config.Hotels;

/// <summary>The hotels as the selector lists them.</summary>
[Config(preload = true, localized = true)]
public sealed class ConfigMap : ConfigSource<ConfigMap, ConfigMap.Data>
{
    public const int MaxStarLevel = 5;

    public static Data[] FindAllOf(MapType type) => Array.FindAll(FindAll(), row => row.mapType == type);

    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string hotelName = "";
        [TextCell] public string hotelDesc = "";

        /// <summary>Stars needed to open the hotel; negative while it is not available.</summary>
        public int openStar;

        /// <summary>Time id at which the hot spring's day ends.</summary>
        [TimeOfDayCell] public int springEndTime;

        public MapType mapType;
        public float maxCollectCoin = 100;

        public int GetId => id;

        public bool IsActivity => mapType == MapType.Activity;

        public bool WIP => openStar < 0;
    }
}
