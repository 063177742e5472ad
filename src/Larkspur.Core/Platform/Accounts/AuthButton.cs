/*
 * Presents one identity provider in one of two states. SetType picks the provider and its icon,
 * while AsLogin and AsLinked each set the caption, the Linked flag and the click handler together.
 * The handler receives the button itself, so UISdkAuthProvider can read the type or ProviderId
 * from it.
 */
namespace Larkspur.Core.Platform.Accounts;

public enum AuthType
{
    /// <summary>
    /// SetType uses these names as sprite names, so renaming a member changes which sprite is
    /// looked up.
    /// </summary>
    GamesService = 0,
    SocialNetwork = 1,
    IosGames = 2,
    AppleSignIn = 3,
}

/// <summary>One provider's button on the account panel. It offers either to log in or to unlink.</summary>
public sealed class AuthButton
{
    public AuthType type;
    /// <summary>The provider's own name, which is not translated; without it the button reads <see
    /// cref="displayText"/>.</summary>
    public string displayName = "";
    public LocalizedText? displayText;
    public Button button = null!;
    public Label title = null!;

    private IDisposable? _click;

    public bool Linked { get; set; }

    public string ProviderId => type switch
    {
        AuthType.GamesService => PlatformServices.Current.Settings.gamesServiceProviderId,
        AuthType.SocialNetwork => PlatformServices.Current.Settings.socialProviderId,
        AuthType.IosGames => PlatformServices.Current.Settings.iosGamesProviderId,
        AuthType.AppleSignIn => PlatformServices.Current.Settings.appleProviderId,
        _ => throw new InvalidOperationException("ProviderIdMissing"),
    };

    public void SetType(AuthType newType)
    {
        type = newType;
        UITool.SetImageSprite(button.SceneObject.Find("Image")!.Require<Image>(), AssetHelper.UIAtlas(type.ToString()));
    }

    public void AsLogin(Action<AuthButton> onClickLogin)
    {
        Linked = false;
        // A non-empty displayName wins over displayText; with neither, the title is blank.
        if (displayName.Length == 0 && displayText is not null)
            UITool.SetLocalizedString(title, displayText);
        else
            title.Text = displayName;
        OnClick(onClickLogin);
    }

    public void AsLinked(Action<AuthButton> onClickLinked)
    {
        Linked = true;
        UITool.SetLocalizedString(title, "UISdk", "Auth/Linked");
        OnClick(onClickLinked);
    }

    private void OnClick(Action<AuthButton> handler)
    {
        // Calling AsLogin and then AsLinked would otherwise leave both handlers subscribed, and
        // one click would run both.
        _click?.Dispose();
        _click = button.Clicks.Subscribe(_ => handler(this));
    }
}
