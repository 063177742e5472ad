namespace Larkspur.Core.Config.Features;

/// <summary>The pets, one row per phase of growth, and the odds of what is drawn for each.</summary>
[Config(localized = true)]
public sealed class ConfigPet : ConfigSource<ConfigPet, ConfigPet.Data>
{
    /// <summary>Ranges of the purity drawn when a pet is identified.</summary>
    public MinMaxWeight[] petIdentifyWeight = [];

    /// <summary>Ranges of the intelligence drawn when its mind is opened.</summary>
    public MinMaxWeight[] petOpenMindWeight = [];

    /// <summary>Ranges of the real minutes of a journey.</summary>
    public MinMaxWeight[] petGoOutWeight = [];

    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public PetType type;
        public string path = "";
        [RowOf(typeof(ConfigPet))] public int nextId;

        public int GetId => id;

        public bool HasNextPhase => nextId != 0;
    }
}
