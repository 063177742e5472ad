/*
 * Shows which identity providers are linked to the cloud user, and the user's id. Opening the
 * panel subscribes to that user; each value goes through ShowUser, which sets Linked on the
 * buttons, and UpdateButtonsState then gives each one its login or logout handler. Closing or
 * disabling the panel ends the subscription, so nothing is redrawn until it is opened again.
 */
namespace Larkspur.Core.Platform.Accounts;

/// <summary>
/// The account panel: a button for each identity provider, to log in or to unlink. It is a second controller on the
/// settings screen, whose open message it hears.
/// </summary>
public sealed partial class UISdkAuthProvider : UIController<UISdkAuthProvider>
{
    public LocalizedText signInSuccess = null!;
    public LocalizedText signInFailed = null!;
    public LocalizedText signOutSuccess = null!;
    public LocalizedText signOutFailed = null!;
    public LocalizedText restartHotel = null!;
    public Label? playerId;
    public AuthButton[] authButtons = [];

    private IDisposable? _userWatcher;

    private static CloudManager Cloud => CloudManager.Instance;

    public void OnUIOpen()
    {
        // Opening twice without a close would otherwise leave the earlier subscription running
        // with nothing left to dispose it.
        _userWatcher?.Dispose();
        _userWatcher = Cloud.User.Subscribe(ShowUser);
    }

    public void OnUIClose(bool destroy) => StopWatching();

    public AuthButton? Find(AuthType type) => Array.Find(authButtons, button => button.type == type);

    public AuthButton? FindOfProvideId(string id) => Array.Find(authButtons, button => button.ProviderId == id);

    public void EnableButton(AuthType type, bool enable) => Find(type)?.button.SceneObject.SetActive(enable);

    public void UpdatePlayerId(string? pid)
    {
        // A null or empty id hides the label, so the bare "ID:" written next is not seen.
        playerId?.SceneObject.SetActive(!string.IsNullOrEmpty(pid));
        playerId?.Text = "ID:" + pid;
    }

    public void SetButtonsState(bool login)
    {
        // True marks every button unlinked, so all offer login; false marks all linked. The next
        // user value overwrites this.
        foreach (var button in authButtons)
            button.Linked = !login;
        UpdateButtonsState();
    }

    public void UpdateButtonsState()
    {
        foreach (var button in authButtons)
        {
            if (button.Linked)
                button.AsLinked(OnClickLogout);
            else
                button.AsLogin(OnClickLogin);
        }
    }

    protected override void OnAwake()
    {
        var (device, names) = (PlatformServices.Current.Device, PlatformServices.Current.Settings);
        // The first button is retyped for the phone's own game service, so the array must not be
        // empty there; on desktop it keeps its type.
        if (device != DeviceKind.Desktop)
        {
            authButtons[0].SetType(device == DeviceKind.Android ? AuthType.GamesService : AuthType.IosGames);
            authButtons[0].displayName = device == DeviceKind.Android ? names.gamesServiceName : names.iosGamesName;
        }

        EnableButton(AuthType.AppleSignIn, CloudManager.ShouldShowIosGamesSignIn && Cloud.SignInWithAppleValid);
    }

    protected override void OnDisabled() => StopWatching();

    private void StopWatching()
    {
        _userWatcher?.Dispose();
        _userWatcher = null;
    }

    private void ShowUser(CloudUser? user)
    {
        // An anonymous user is treated as none: every button becomes unlinked and the id is
        // hidden.
        var linked = CloudManager.IsUserAnonymous(user) ? null : user;
        foreach (var button in authButtons)
            button.Linked = linked?.ProviderIds.Contains(button.ProviderId) == true;
        UpdateButtonsState();
        UpdatePlayerId(linked?.Id);
    }
}
