namespace Larkspur.Core.Platform.Accounts;

// Linking, signing in and unlinking at the backend, whichever provider gave the credential.
public sealed partial class CloudManager
{
    /// <summary>A failed link runs <paramref name="onFail"/> in place of <paramref name="onComplete"/>.</summary>
    public void LinkWithCredentialAsync(Credential credential, Action<bool> onComplete, Action? onFail) =>
        Services.Auth.LinkAsync(credential).OnEnded(link =>
        {
            if (link.IsCompletedSuccessfully)
            {
                User.SetAndNotify(link.Result);
                onComplete(true);
                return;
            }

            // A returning player's account belongs to their earlier user: that is the usual way here, and no fault.
            if (link.Exception?.InnerException is AccountLinkException)
                Dbg.Warning($"LinkWithCredentialAsync failed: {link.Exception}");
            else
                Dbg.Error($"LinkWithCredentialAsync failed: {link.Exception}");
            onFail?.Invoke();
        });

    public void SignInWithCredentialAsync(Credential credential, Action<bool> onComplete) =>
        Services.Auth.SignInAsync(credential).OnEnded(signIn =>
        {
            if (signIn.IsCanceled)
                Dbg.Error("SignInWithCredentialAsync was canceled.");
            else if (signIn.IsFaulted)
                Dbg.Error($"SignInWithCredentialAsync encountered an error: {signIn.Exception}");
            else
                User.SetAndNotify(signIn.Result);
            onComplete(signIn.IsCompletedSuccessfully);
        });

    /// <summary>
    /// Takes back a sign-in whose account could not be looked into: the user, and the preferences that remember it, are
    /// those of before. Null when there was no user before.
    /// </summary>
    public async Task ReturnTo(CloudUser? before)
    {
        if (before is null || User.Value?.Id == before.Id)
            return;

        try
        {
            User.SetAndNotify(await Services.Auth.ReturnToAsync(before));
        }
        catch (Exception error)
        {
            Dbg.Error($"ReturnToAsync encountered an error: {error}");
            throw;
        }
    }

    /// <summary>Unlinks one provider. The user, and so the save, stays.</summary>
    public Task<bool> LogOut(string providerId) =>
        HasLoggedInBy(providerId)
            ? Unlink(providerId)
            : Task.FromException<bool>(new InvalidOperationException("SignOut Failed"));

    private async Task<bool> Unlink(string providerId)
    {
        try
        {
            User.SetAndNotify(await Services.Auth.UnlinkAsync(providerId));
            return true;
        }
        catch (Exception error)
        {
            Dbg.Error(error is OperationCanceledException
                ? "UnlinkAsync was canceled."
                : $"UnlinkAsync encountered an error: {error}");
            throw;
        }
    }

    private void LinkOrSignIn(Credential credential, bool link, Action<bool> onComplete, Action onLinkFailed)
    {
        if (link)
            LinkWithCredentialAsync(credential, onComplete, onLinkFailed);
        else
            SignInWithCredentialAsync(credential, onComplete);
    }
}
