namespace Larkspur.Core.Config.Hotels;

/// <summary>The rooms of a hotel: hours, prices and base figures.</summary>
[Config(localized = true, split = true)]
public sealed class ConfigRoom : ConfigSource<ConfigRoom, ConfigRoom.Data>
{
    /// <summary>How many opening windows a room can have.</summary>
    public const int MaxTimeIndex = 3;

    /// <summary>The time id of an unused window.</summary>
    public const int FakeTime = -1;

    public static Data FindOfType(RoomType type) =>
        FindFirst(type, static (row, type) => row.roomType == type)
        ?? throw new ConfigException($"{nameof(ConfigRoom)} missing:{type}");

    public sealed class Data : IConfigData
    {
        public int id;
        public RoomType roomType;
        public RoomLevel level;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public int map;

        /// <summary>The job of the room's staff; 0 when it has none.</summary>
        public int job;

        /// <summary>The opening windows, as time ids.</summary>
        [TimeOfDayCell(None = FakeTime)]
        public int openTime, closeTime, openTime2 = FakeTime, closeTime2 = FakeTime, openTime3 = FakeTime, closeTime3 = FakeTime;

        /// <summary>Beds in a guest room; the most staff in any other.</summary>
        public int size;

        public float buildPrice;
        public int power;

        /// <summary>The base fee of a stay or a service.</summary>
        public float gain;

        /// <summary>Game seconds a service takes.</summary>
        public float time;

        public float tickets;

        /// <summary>Game seconds it takes to sell a ticket or check a group in.</summary>
        public float ticketTime;

        /// <summary>Game seconds before opening at which the staff arrive.</summary>
        public int workShift;

        public int GetId => id;

        public bool NeedEmployee => job != 0;

        public bool HasOpen1 => HasTime(0);

        public bool HasOpen2 => HasTime(1);

        public bool HasOpen3 => HasTime(2);

        public bool HasTime(int index) => GetOpenTime(index) != FakeTime;

        public int GetOpenTime(int index) => index switch { 0 => openTime, 1 => openTime2, 2 => openTime3, _ => FakeTime };

        public int GetCloseTime(int index) => index switch { 0 => closeTime, 1 => closeTime2, 2 => closeTime3, _ => FakeTime };

        public int GetFirstOpenTime() => HasOpen1 ? openTime : HasOpen2 ? openTime2 : openTime3;

        public int GetLastCloseTime() => HasOpen3 ? closeTime3 : HasOpen2 ? closeTime2 : HasOpen1 ? closeTime : FakeTime;

        public override string ToString() => $"房间:{id},{name},{roomType}";
    }
}
