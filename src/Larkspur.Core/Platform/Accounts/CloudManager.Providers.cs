/*
 * Takes each provider's sign-in to the point where it yields a Credential, hands that to the
 * backend and reports through a callback. The games service and the social network share
 * LinkOrSignIn; if a link fails, the provider is logged out and the flow starts again with link
 * false. The iOS game service only signs in, and Apple links by its own path, signing in when the
 * backend returns a renewed credential. A new user is stored in User before the callback runs,
 * since UISdkAuthProvider reads it there.
 */
using System.Text;

namespace Larkspur.Core.Platform.Accounts;

// The sign-in of each identity provider. Each reports once, and a link that fails falls back to signing in.
public sealed partial class CloudManager
{
    /// <summary>
    /// The pending games-service fallback, kept so that a newer failed link can cancel it.
    /// </summary>
    private IDisposable? _linkSubscriber;

    public static bool IsIosGamesEnabled => Services.Device == DeviceKind.IPhone;

    public static bool ShouldShowIosGamesSignIn => IsIosGamesEnabled;

    public IAppleSignIn? appleAuthManager { get; private set; }

    public bool SignInWithAppleValid => appleAuthManager is not null;

    public static void InitIosGames()
    {
        if (IsIosGamesEnabled)
            Services.IosGames.Activate();
    }

    public static void InitializeIosGamesAuthentication(Action<bool> onComplete) => Services.IosGames.Authenticate(onComplete);

    public void InitSignInWithApple()
    {
        if (SignInWithAppleValid || !Services.AppleSignIn.IsSupported)
            return;

        appleAuthManager = Services.AppleSignIn;
        // Apple's answers are delivered from Update, so without this endless routine LogIn would
        // not report. The check above keeps a second call from starting another.
        Routine.Start(UpdateApple(appleAuthManager));
    }

    public void StartGamesServiceSignIn(Action<bool> onComplete, Credential? credential, bool link)
    {
        var games = Services.GamesService;
        if (games.IsAuthenticated)
            OnAuthenticated(true);
        else
            games.Authenticate(OnAuthenticated);

        void OnAuthenticated(bool success)
        {
            if (!success)
            {
                onComplete(false);
                Dbg.Error("The games-service authentication failed");
                return;
            }

            // A credential passed in is used as it is; otherwise one is built from the server code
            // of the session just authenticated.
            LinkOrSignIn(credential ?? new Credential(Ids.gamesServiceProviderId, games.ServerAuthCode), link, onComplete, () =>
            {
                _linkSubscriber?.Dispose();
                _linkSubscriber = Routine.Start(OnLinkGamesServiceFailed(onComplete));
            });
        }
    }

    public void StartSocialSignIn(Action<bool> onComplete, bool link)
    {
        // HasLoggedInBy throws when there is no user, so the backend must have signed someone in
        // first. An already linked account counts as success without a new login.
        if (HasLoggedInBy(Ids.socialProviderId))
        {
            onComplete(true);
            return;
        }

        // The result is moved to the main thread because what follows notifies User and runs the
        // caller's callback.
        Services.SocialNetwork.LogIn(["email"], result => MainThread.Post(() =>
        {
            if (result.Cancelled || !string.IsNullOrEmpty(result.Error))
                onComplete(false);
            else
                SocialAuthCallback(onComplete, link);
        }));
    }

    public void StartSignInIosGames(Action<bool> onComplete)
    {
        if (!Services.IosGames.IsAuthenticated)
        {
            InitializeIosGamesAuthentication(success =>
            {
                if (success)
                    StartSignInIosGames(onComplete);
                else
                    onComplete(false);
            });
            return;
        }

        // No link is tried here: the player switches to the user the credential belongs to, so the
        // user id can change.
        IosGamesSignIn().OnEnded(signIn =>
        {
            var success = AnalyticsUtility.IsSuccess(signIn);
            if (success)
                User.SetAndNotify(signIn.Result);
            else
                Dbg.Error($"The iOS game-service sign-in failed: {signIn.Exception}");
            onComplete(success);
        });
    }

    /// <summary>The callback gets the user, or null on any failure.</summary>
    public void PerformLoginWithAppleIdAndBackend(Action<CloudUser?> callback)
    {
        var apple = appleAuthManager ?? throw new InvalidOperationException("Apple sign-in has not been started.");
        var rawNonce = Nonce.GenerateRandomString(32);
        // Apple gets only the hash and the backend later gets the raw nonce, so the backend can
        // hash it and compare it with the one in Apple's token.
        apple.LogIn(Nonce.GenerateSHA256NonceFromRawNonce(rawNonce), appleId =>
        {
            if (appleId is null)
                callback(null);
            else
                PerformBackendAuthentication(appleId, rawNonce, callback);
        });
    }

    private static IEnumerator<Wait> UpdateApple(IAppleSignIn apple)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            apple.Update();
        }
    }

    private static async Task<CloudUser> IosGamesSignIn()
    {
        if (Services.IosGames.IsAuthenticated)
            return await Services.Auth.SignInAsync(await Services.IosGames.GetCredentialAsync());

        Dbg.Error("The player is not authenticated with the iOS game service");
        throw new InvalidOperationException("Player not authenticated");
    }

    // The failed link used up the authorisation code, and only signing out and in again gives a new one.
    private IEnumerator<Wait> OnLinkGamesServiceFailed(Action<bool> onComplete)
    {
        Services.GamesService.SignOut();
        // Signing out takes some frames. Starting earlier would find IsAuthenticated still true
        // and reuse the old session.
        while (Services.GamesService.IsAuthenticated)
            yield return Wait.NextFrame;

        yield return Wait.Seconds(1);
        // With link false, a failure ends in onComplete(false) and does not come back here.
        StartGamesServiceSignIn(onComplete, null, false);
        _linkSubscriber = null;
    }

    private void SocialAuthCallback(Action<bool> onComplete, bool link)
    {
        if (Services.SocialNetwork.AccessToken is { } token)
            LinkSocial2BackendUser(token, onComplete, link);
        else
            onComplete(false);
    }

    private void LinkSocial2BackendUser(string token, Action<bool> onComplete, bool link) =>
        LinkOrSignIn(new Credential(Ids.socialProviderId, token), link, onComplete, () =>
        {
            Services.SocialNetwork.LogOut();
            StartSocialSignIn(onComplete, false);
        });

    private void PerformBackendAuthentication(AppleIdCredential appleId, string rawNonce, Action<CloudUser?> callback)
    {
        var (token, code) = (Encoding.UTF8.GetString(appleId.IdentityToken), Encoding.UTF8.GetString(appleId.AuthorizationCode));
        LinkAndRetrieveDataWithCredentialAsync(new Credential(Ids.appleProviderId, token, rawNonce, code), callback);
    }

    private void LinkAndRetrieveDataWithCredentialAsync(Credential credential, Action<CloudUser?> callback) =>
        Services.Auth.LinkAsync(credential).OnEnded(link =>
        {
            // After a successful link Exception is null, so renewed is null too and the link's own
            // user is reported. If the account belongs to another user, the backend may supply a
            // renewed credential, which signs in as that user. Any other failure, or a refusal
            // without a renewed credential, is logged and reported as null.
            var renewed = link.Exception?.Flatten().InnerExceptions.OfType<AccountLinkException>()
                .Select(failure => failure.UpdatedCredential).FirstOrDefault(updated => updated is not null);
            if (renewed is not null)
            {
                Services.Auth.SignInAsync(renewed).OnEnded(signIn => HandleSignInWithUser(signIn, callback));
                return;
            }

            if (!link.IsCompletedSuccessfully)
                Dbg.Error($"Link with Apple failed:{link.Exception}");
            HandleSignInWithUser(link, callback);
        });

    private void HandleSignInWithUser(Task<CloudUser> signIn, Action<CloudUser?> callback)
    {
        var user = signIn.IsCompletedSuccessfully ? signIn.Result : null;
        if (user is not null)
            User.SetAndNotify(user);
        callback(user);
    }
}
