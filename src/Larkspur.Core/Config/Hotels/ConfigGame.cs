namespace Larkspur.Core.Config.Hotels;

/// <summary>The single row of game-wide settings.</summary>
[Config(preload = true)]
public sealed class ConfigGame : ConfigSource<ConfigGame, ConfigGame.Data>
{
    private static Data? _config;

    public static Data Config => _config ??= FindOfId(0);

    internal static void Forget() => _config = null;

    public sealed class Data : IConfigData
    {
        /// <summary>The first hotel.</summary>
        public int startStageId = 1;

        /// <summary>The guests' day, as time ids.</summary>
        [TimeOfDayCell] public int checkOutTime = 110000, getUpTime = 63000, sleepTime;

        /// <summary>The arrival window, as time ids.</summary>
        [TimeOfDayCell] public int guestTime1, guestTime2;

        /// <summary>Game seconds of one guest cycle in a service room.</summary>
        public float guestLoopTime = 600;

        /// <summary>Game seconds a guest waits for an order.</summary>
        public float guestWaitTime = 40;

        public int springRounds = 100;

        /// <summary>Game seconds between the sponsor's visits.</summary>
        public float sponsorTime = 300;

        /// <summary>Ranges of the factor of the sponsor's prize.</summary>
        public MinMaxWeight[] sponsorWeight = [];

        public string email = "support@larkspur.example";

        public int GetId => 0;

        public MinMaxWeight GetSponsorPrize() => RandomWeight(sponsorWeight);
    }
}
