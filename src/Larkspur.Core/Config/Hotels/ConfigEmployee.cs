namespace Larkspur.Core.Config.Hotels;

/// <summary>The staff who can be hired, one row per post.</summary>
[Config(localized = true, split = true)]
public sealed class ConfigEmployee : ConfigSource<ConfigEmployee, ConfigEmployee.Data>
{
    public static List<Data> FindOfRoom(int hotelId, int roomId) =>
        [.. FindAll().Where(row => row.map == hotelId && row.scene == roomId)];

    public static Data? FindSampleOfRoom(int hotelId, int roomId, bool err) =>
        FindFirst((hotelId, roomId), static (row, key) => (row.map, row.scene) == key)
        ?? (err ? throw new ConfigException($"房间雇员配置未找到:地图:{hotelId}:房间:{roomId}") : null);

    public static Data Find(int map, JobType job, int num) =>
        FindFirst((map, job, num), static (row, key) => (row.map, row.job, row.number) == key)
        ?? throw new ConfigException($"{nameof(ConfigEmployee)} Find missing:{map}:{job}");

    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string name = "";
        public JobType job;
        public int map;

        /// <summary>The room's id.</summary>
        [RowOf(typeof(ConfigRoom))] public int scene;

        /// <summary>The running number within the job.</summary>
        public int number;

        public float hireCost;

        /// <summary>Coins per game day.</summary>
        public float salary;

        /// <summary>How many guests are served at once.</summary>
        public int serve;

        public string path = "";

        public int GetId => id;

        public override string ToString() => $"Id:{id},Name:{name},Job:{job}";
    }
}
