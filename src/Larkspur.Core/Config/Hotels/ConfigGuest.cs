namespace Larkspur.Core.Config.Hotels;

/// <summary>The kinds of guests.</summary>
[Config]
public sealed class ConfigGuest : ConfigSource<ConfigGuest, ConfigGuest.Data>
{
    public sealed class Data : IConfigData
    {
        public int id;

        /// <summary>The dressed model.</summary>
        [RequiredCell] public string model1 = "";

        /// <summary>The bathing model.</summary>
        [RequiredCell] public string model2 = "";

        public int GetId => id;
    }
}
