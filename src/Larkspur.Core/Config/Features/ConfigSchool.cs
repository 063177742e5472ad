namespace Larkspur.Core.Config.Features;

/// <summary>The training slots of the managers' school.</summary>
[Config]
public sealed class ConfigSchool : ConfigSource<ConfigSchool, ConfigSchool.Data>
{
    public static int DefaultSlotsCount => FindAll().Count(row => row.unlockType == SchoolUnlockType.Default);

    public sealed class Data : IConfigData
    {
        public int id;
        public SchoolUnlockType unlockType;

        /// <summary>The price in gems.</summary>
        public float unlockValue;

        /// <summary>Real minutes.</summary>
        public float trainingTime;

        /// <summary>Stat points gained by one training.</summary>
        public int trainingImprove;

        public int GetId => id;
    }
}
