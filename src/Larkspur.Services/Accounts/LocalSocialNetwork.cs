namespace Larkspur.Services.Accounts;

/// <summary>A social network that vouches for one identity. It has no overlay, so it never hides the game.</summary>
public sealed class LocalSocialNetwork(string identity) : StandIn, ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public string? AccessToken { get; private set; }

    /// <summary>How often the game has reported coming to the front.</summary>
    public int Activations { get; private set; }

    public void Initialize(Action onInitialized, Action<bool>? onGameShown = null) => Later(fault =>
    {
        IsInitialized = fault == StandInFault.None;
        onInitialized();
    });

    public void ActivateApp() => Activations++;

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult) => Later(fault =>
    {
        AccessToken = fault == StandInFault.None ? identity : null;
        var error = fault == StandInFault.Fail ? "The network cannot be reached." : null;
        onResult(new SocialLoginResult(fault == StandInFault.Cancel, error));
    });

    public void LogOut() => AccessToken = null;
}
