/*
 * Holds car rows keyed by id, where a row without a model fails to load.
 */
namespace Larkspur.Core.Config.Hotels;

/// <summary>The cars that guests arrive in.</summary>
[Config]
public sealed class ConfigCar : ConfigSource<ConfigCar, ConfigCar.Data>
{
    public sealed class Data : IConfigData
    {
        public int id;
        [RequiredCell] public string model = "";

        public int GetId => id;
    }
}
