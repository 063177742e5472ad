namespace Larkspur.Core.Config.Features;

/// <summary>Pictures that are collected piece by piece in a hotel.</summary>
[Config(localized = true)]
public sealed class ConfigJigsaw : ConfigSource<ConfigJigsaw, ConfigJigsaw.Data>
{
    public static List<Data> FindOfMap(int mapId) => [.. FindAll().Where(row => row.mapId == mapId)];

    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string name = "";
        [RowOf(typeof(ConfigMap))] public int mapId;
        public int roomId;

        /// <summary>Pieces across and down.</summary>
        public int width, height;

        public int number;

        /// <summary>How much larger than its cell a piece is drawn, to leave room for its tabs.</summary>
        public Vector2 scale = new(1.5f, 1.5f);

        public int GetId => id;

        public int TotalPieceCount => width * height;
    }
}
