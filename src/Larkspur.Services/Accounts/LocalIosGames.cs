/*
 * Authenticate reports success only if Activate has been called by the time its answer runs and
 * there is no fault; GetCredentialAsync builds its credential from the constructor's values.
 */
namespace Larkspur.Services.Accounts;

/// <summary>An iOS game service that vouches for one identity.</summary>
public sealed class LocalIosGames(string identity, string providerId) : StandIn, IIosGames
{
    private bool _active;

    public bool IsAuthenticated { get; private set; }

    public void Activate() => _active = true;

    public void Authenticate(Action<bool> onComplete) =>
        Later(fault => onComplete(IsAuthenticated = _active && fault == StandInFault.None));

    public Task<Credential> GetCredentialAsync() => Answer(() => new Credential(providerId, identity));
}
