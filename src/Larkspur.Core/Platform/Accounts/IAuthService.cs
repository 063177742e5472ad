namespace Larkspur.Core.Platform.Accounts;

/// <summary>The cloud backend's accounts. Every answer comes on a later frame.</summary>
public interface IAuthService
{
    /// <summary>The user this device is signed in as, kept across runs.</summary>
    CloudUser? CurrentUser { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    Task<CloudUser> SignInAnonymouslyAsync();

    /// <summary>Switches to the user that the credential belongs to, making one if there is none.</summary>
    Task<CloudUser> SignInAsync(Credential credential);

    /// <summary>
    /// Keeps the user's id. Fails with <see cref="AccountLinkException"/> when the credential is another user's.
    /// </summary>
    Task<CloudUser> LinkAsync(Credential credential);

    Task<CloudUser> UnlinkAsync(string providerId);

    /// <summary>Makes a user this device was signed in as the current one again, to take back a sign-in.</summary>
    Task<CloudUser> ReturnToAsync(CloudUser user);
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The id is safe as a folder name. Linked providers come before the backend's own entry.</summary>
public sealed record CloudUser(string Id, bool IsAnonymous, IReadOnlyList<string> ProviderIds);

/// <summary>An identity provider's proof of who the player is.</summary>
public sealed record Credential(string ProviderId, string Token, string? RawNonce = null, string? AuthorizationCode = null)
{
    // The token must not reach a log.
    public override string ToString() => $"Credential of {ProviderId}";
}

/// <summary>
/// The credential belongs to another user. A single-use credential comes back renewed, for signing in as that user.
/// </summary>
public sealed class AccountLinkException(Credential? updatedCredential) : Exception("The credential belongs to another user.")
{
    public Credential? UpdatedCredential { get; } = updatedCredential;
}
