namespace Larkspur.Core.Platform.Accounts;

/// <summary>
/// Who the player is to the cloud backend. It starts the backend, signs in anonymously or as the remembered user, and
/// links that user to the identity providers.
/// </summary>
public sealed partial class CloudManager : ClassSingleton<CloudManager>
{
    public const string BackendTask = "Backend";
    public const string SocialTask = "SocialNetwork";

    private const string LastUserIdKey = "LastUserId";

    private TaskCompletionSource<bool>? _initTask;

    public static string AppUrl => Ids.storeUrlPrefix + Ids.applicationId;

    /// <summary>Set once the backend is ready.</summary>
    public IAuthService? Auth { get; private set; }

    /// <summary>Notifies after every sign-in, link and unlink, also when the user stays the same.</summary>
    public Reactive<CloudUser?> User { get; } = new(null);

    public bool HasUser => User.Value is not null;

    /// <summary>Also true while there is no user: the save is mirrored only for a linked account.</summary>
    public bool UserIsAnonymous { get; private set; } = true;

    /// <summary>
    /// The id that names the save folder. If the backend gave no user this time, it is the last one this device had.
    /// </summary>
    public string? SaveUserId => User.Value?.Id ?? (Preferences.Has(LastUserIdKey) ? Preferences.GetString(LastUserIdKey) : null);

    /// <summary>The start-up tasks that have not finished.</summary>
    public HashSet<string> InitTasks { get; } = [];

    public bool IsInitialized => InitTasks.Count == 0;

    private static PlatformServices Services => PlatformServices.Current;

    private static PlatformSettings Ids => Services.Settings;

    /// <summary>The first entry that is either a provider of ours or the backend's own decides.</summary>
    public static bool IsUserAnonymous(CloudUser? user)
    {
        if (user is null || user.IsAnonymous)
            return true;

        string[] ours = [Ids.gamesServiceProviderId, Ids.socialProviderId, Ids.iosGamesProviderId, Ids.appleProviderId];
        foreach (var providerId in user.ProviderIds)
        {
            if (ours.Contains(providerId))
                return false;
            if (providerId.Equals(Ids.baseProviderId, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        if (user.ProviderIds.Count > 0)
            Dbg.Error("User is not anonymous,but can not find provider either");
        return true;
    }

    /// <summary>Fails when a service cannot start. After a failed anonymous sign-in it stays pending.</summary>
    public Task Initializing()
    {
        _initTask = new TaskCompletionSource<bool>();
        try
        {
            InitBackend();
            InitSocial();
            InitGamesService();
            InitIosGames();
            InitSignInWithApple();
        }
        catch (Exception error)
        {
            Dbg.Error(error.Message);
        }

        return _initTask.Task;
    }

    public void AddInitTasks() => InitTasks.UnionWith([BackendTask, SocialTask]);

    public void SetInitialized(string name)
    {
        InitTasks.Remove(name);
        if (IsInitialized)
            _initTask?.TrySetResult(true);
    }

    public bool HasLoggedInBy(string providerId)
    {
        if (User.Value is { } user)
            return !user.IsAnonymous && user.ProviderIds.Contains(providerId);

        Dbg.Error("No backend user is signed in");
        throw new NullReferenceException("No backend user is signed in");
    }

    /// <summary>Dropped until the start-up has finished.</summary>
    public void LogEvent(string eventName, string? parameterName = null, string? parameterValue = null)
    {
        if (IsInitialized)
            Services.Analytics.LogEvent(eventName, parameterName, parameterValue);
    }

    public void RequestUserRating(Action<bool>? onComplete)
    {
        App.OpenUrl(AppUrl);
        onComplete?.Invoke(true);
    }

    public void OnApplicationPause(bool pauseStatus)
    {
        if (!IsInitialized || pauseStatus)
            return;

        var social = Services.SocialNetwork;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Initialize(social.ActivateApp);
    }

    protected override void OnAwake() => AddInitTasks();

    private static void InitGamesService() => Services.GamesService.Activate(requestServerAuthCode: false);

    private static void SocialOnHideGame(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;

    private void InitBackend() => Services.Auth.CheckAndFixDependenciesAsync().OnEnded(check =>
    {
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        if (status == DependencyStatus.Available)
        {
            OnBackendInitialized();
            return;
        }

        Dbg.Error($"Could not resolve the backend's dependencies: {status}");
        _initTask?.TrySetException(new InvalidOperationException(status.ToString()));
    });

    private void OnBackendInitialized()
    {
        Auth = Services.Auth;
        User.Skip(1).Subscribe(OnUserChanged);
        SignInBackend(Auth);
    }

    private void OnUserChanged(CloudUser? user)
    {
        UserIsAnonymous = IsUserAnonymous(user);
        if (user is null)
            return;

        Preferences.SetString(LastUserIdKey, user.Id);
        Preferences.Save();
    }

    private void SignInBackend(IAuthService auth)
    {
        if (auth.CurrentUser is { } remembered)
        {
            OnSignedIn(remembered);
            return;
        }

        auth.SignInAnonymouslyAsync().OnEnded(signIn =>
        {
            if (signIn.IsCompletedSuccessfully)
                OnSignedIn(signIn.Result);
            else
                Dbg.Error($"Anonymous sign-in failed: {signIn.Exception}");
        });

        void OnSignedIn(CloudUser user)
        {
            SetInitialized(BackendTask);
            User.SetAndNotify(user);
        }
    }

    private void InitSocial()
    {
        if (Services.SocialNetwork.IsInitialized)
            SocialInitCallback();
        else
            Services.SocialNetwork.Initialize(SocialInitCallback, SocialOnHideGame);
    }

    private void SocialInitCallback()
    {
        if (!Services.SocialNetwork.IsInitialized)
        {
            _initTask?.TrySetException(new InvalidOperationException("The social network's library failed to initialise."));
            return;
        }

        Services.SocialNetwork.ActivateApp();
        SetInitialized(SocialTask);
    }
}
