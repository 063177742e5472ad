/*
 * Answers through Later: Authenticate succeeds only if Activate has been called by the time its
 * answer runs and there is no fault, and ServerAuthCode throws unless that sign-in holds.
 */
namespace Larkspur.Services.Accounts;

/// <summary>A games service that vouches for one identity.</summary>
public sealed class LocalGamesService(string identity) : StandIn, IGamesService
{
    private bool _active;

    public bool IsAuthenticated { get; private set; }

    public string ServerAuthCode => IsAuthenticated ? identity : throw new InvalidOperationException("The player is signed out.");

    public void Activate(bool requestServerAuthCode) => _active = true;

    public void Authenticate(Action<bool> onComplete) =>
        Later(fault => onComplete(IsAuthenticated = _active && fault == StandInFault.None));

    public void SignOut() => Later(_ => IsAuthenticated = false);
}
