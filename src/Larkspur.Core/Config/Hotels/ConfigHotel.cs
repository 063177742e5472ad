namespace Larkspur.Core.Config.Hotels;

/// <summary>A hotel: its starting state, its flow of guests and the layout of its rooms.</summary>
[Config(split = true)]
public sealed class ConfigHotel : ConfigSource<ConfigHotel, ConfigHotel.Data>
{
    public static Data? FindOfId(string id) => FindFirst(id, static (row, id) => $"{row.id}" == id);

    public sealed class Data : IConfigData
    {
        public int id;
        public string scene = "";

        /// <summary>The coins of a new hotel.</summary>
        public int money;

        /// <summary>Time id at which a new hotel's clock starts.</summary>
        [TimeOfDayCell] public int startTime;

        /// <summary>Percent.</summary>
        public float guestTraffic;

        /// <summary>Time ids between which guests arrive.</summary>
        [TimeOfDayCell] public int openTime, closeTime;

        /// <summary>The most groups in the hotel at once.</summary>
        public int maxGuestCount = 100;

        /// <summary>World units a second.</summary>
        public float humanMoveSpeed = 1, workerMoveSpeed = 1, carMoveSpeed = 1.5f;

        /// <summary>Game seconds between arrivals at 100 % traffic.</summary>
        public float guestSpawnCd = 1800;

        /// <summary>Value 1 arrives on foot, 2 by car.</summary>
        public Weight[] guestArriveWeight = [];

        public Weight[] guestSizeWeight = [];

        /// <summary>Game seconds a guest spends in the room before going out.</summary>
        public float guestInRoomStayTime = 1800;

        /// <summary>The sponsor's prize while the hotel has no income.</summary>
        public float sponsorBasePrize = 200;

        public List<NewRoom> rooms = [];

        public int GetId => id;

        public Weight GetArrive() => RandomWeight(guestArriveWeight);

        public Weight GetSize() => RandomWeight(guestSizeWeight);

        public NewRoom? FindRoomOfId(int roomId) => rooms.Find(room => room.id == roomId);

        public NewRoom? FindRoomOfId(string roomId) => rooms.Find(room => $"{room.id}" == roomId);

        public NewRoom? FindRoomContainsEmployee(int[] ids) => rooms.Find(room => room.HasEmployee(ids));

        public static bool Find(NewRoom[] rooms, int roomId, out NewRoom? room)
        {
            room = Array.Find(rooms, entry => entry.id == roomId);
            return room is not null;
        }

        public struct Weight : IWeight
        {
            public float weight;
            public int value;

            public readonly float GetWeight => weight;
        }
    }

    /// <summary>A room as a new hotel has it.</summary>
    public sealed class NewRoom
    {
        [RowOf(typeof(ConfigRoom))] public int id;
        public RoomType roomType;
        public bool unlocked = true;
        public NewEmployee[] employees = [];
        public List<NewItem> items = [];

        public bool HasEmployee(int id) => Array.Exists(employees, employee => employee.id == id);

        public bool HasEmployee(int[] ids) => Array.Exists(ids, HasEmployee);

        public NewItem? FindItemAtLocate(int locateId) => items.Find(item => item.locateId == locateId);

        /// <summary>The coins it takes to build the room and bring every item to its top level.</summary>
        public float CalcRoomTotalCost()
        {
            var room = ConfigRoom.FindOfId(id);
            return (unlocked ? 0 : room.buildPrice) + CalcRoomItemsLvMaxTotalCost();
        }

        public float CalcRoomItemsLvMaxTotalCost()
        {
            var total = 0f;
            foreach (var item in items)
            {
                var level = ConfigItem.FindOfId(item.id);
                if (level.costType != PlayerItemType.Coin)
                    continue;
                for (var step = 0; level is not null && step < ConfigItem.MaxChainLength; step++, level = level.Next)
                    total += level.levelUpCost;
            }
            return total;
        }
    }

    /// <summary>The item row that first stands at a place in a room.</summary>
    public sealed class NewItem
    {
        public int locateId;
        [RowOf(typeof(ConfigItem))] public int id;
    }

    /// <summary>An employee whom a room has from the start, and the work slot.</summary>
    public sealed class NewEmployee
    {
        public int index;
        [RowOf(typeof(ConfigEmployee))] public int id;
    }
}
