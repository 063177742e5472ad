namespace Larkspur.Core.Config.Features;

/// <summary>The lines and steps of the tutorial, chained by id.</summary>
[Config(localized = true)]
public sealed class ConfigGuide : ConfigSource<ConfigGuide, ConfigGuide.Data>
{
    public sealed class Data : IConfigData
    {
        public int id;
        public GuideType type;

        /// <summary>-1 ends the chain.</summary>
        [RowOf(typeof(ConfigGuide), None = -1)] public int nextId;

        [TextCell] public string content = "";

        public int GetId => id;

        public bool HasNext => nextId != -1;

        public bool IsGuestDialog => id < -1;
    }
}
