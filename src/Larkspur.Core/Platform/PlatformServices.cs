/*
 * Keeps one complete set of service objects in a static slot that the rest of the game reads
 * through Current. The host builds the set with an initializer, where the required members make
 * the compiler reject a set that lacks a service, and assigns it before anything reads it.
 */
namespace Larkspur.Core.Platform;

/// <summary>The outside services behind the cloud adapter. The host provides them before the first scene.</summary>
public sealed class PlatformServices
{
    private static PlatformServices? _current;

    public static PlatformServices Current
    {
        // Reading before a set is assigned throws here, at the cause, and not later as a null
        // reference inside some service call.
        get => _current ?? throw new InvalidOperationException("No platform services are installed.");
        set => _current = value;
    }

    public required PlatformSettings Settings { get; init; }

    public required IAuthService Auth { get; init; }

    public required ICloudDatabase Database { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IGamesService GamesService { get; init; }

    public required ISocialNetwork SocialNetwork { get; init; }

    public required IIosGames IosGames { get; init; }

    public required IAppleSignIn AppleSignIn { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required IInstallTracker InstallTracker { get; init; }

    public required IVideoMediation Mediation { get; init; }

    public required IAdNetwork AdNetwork { get; init; }

    /// <summary>Which sign-in providers the account panel offers depends on it.</summary>
    public DeviceKind Device { get; init; }
}

public enum DeviceKind
{
    /// <summary>
    /// Device is not required, and this first value is zero, so a host that leaves Device out gets
    /// Desktop.
    /// </summary>
    Desktop,
    Android,
    IPhone,
}
