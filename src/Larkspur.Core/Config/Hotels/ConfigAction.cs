namespace Larkspur.Core.Config.Hotels;

/// <summary>What guests do in their rooms, how often and for how long.</summary>
[Config]
public sealed class ConfigAction : ConfigSource<ConfigAction, ConfigAction.Data>
{
    public static Data FindAction(ActionType action) =>
        FindFirst(action, static (row, action) => row.actionId == action)
            ?? throw new ConfigException($"ActionNotFound:{action}");

    public sealed class Data : IConfigData
    {
        public int id;
        public string name = "";
        public int mapId;
        public int weight;

        /// <summary>Game seconds before the action can be chosen again.</summary>
        public int cd;

        public ActionType actionId;

        /// <summary>Game seconds.</summary>
        public int timeLength;

        public int GetId => id;
    }
}
