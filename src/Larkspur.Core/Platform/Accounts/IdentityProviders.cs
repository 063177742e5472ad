namespace Larkspur.Core.Platform.Accounts;

/// <summary>The games service of Android devices.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    string ServerAuthCode { get; }

    /// <summary>Starts the client and makes it the device's social provider.</summary>
    void Activate(bool requestServerAuthCode);

    void Authenticate(Action<bool> onComplete);

    /// <summary><see cref="IsAuthenticated"/> turns false some frames later.</summary>
    void SignOut();
}

/// <summary>The social network's client library.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    string? AccessToken { get; }

    /// <summary>The second callback hears false while the network's overlay hides the game, and true afterwards.</summary>
    void Initialize(Action onInitialized, Action<bool>? onGameShown = null);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult);

    void LogOut();
}

public readonly record struct SocialLoginResult(bool Cancelled, string? Error);

/// <summary>The game service of iOS devices.</summary>
public interface IIosGames
{
    bool IsAuthenticated { get; }

    void Activate();

    void Authenticate(Action<bool> onComplete);

    Task<Credential> GetCredentialAsync();
}

/// <summary>Signing in with an Apple id. Its answers are delivered from <see cref="Update"/>.</summary>
public interface IAppleSignIn
{
    bool IsSupported { get; }

    void Update();

    /// <summary>Asks for the full name and e-mail. The answer is null on an error or for another kind of credential.</summary>
    void LogIn(string hashedNonce, Action<AppleIdCredential?> onResult);
}

/// <summary>Both parts are UTF-8 text.</summary>
public sealed record AppleIdCredential(byte[] IdentityToken, byte[] AuthorizationCode);
