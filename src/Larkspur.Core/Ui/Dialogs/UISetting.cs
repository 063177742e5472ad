/*
 * Connects the sound switches to GameSetting and opens the mail and privacy links outside the
 * game. The switches are read again at every opening, while the address and version are filled in
 * once, on the first frame.
 */
namespace Larkspur.Core.Ui.Dialogs;

/// <summary>The sound switches, the support address, the privacy page and the version.</summary>
public sealed class UISetting : UIController<UISetting>
{
    public Toggle fxToggle = null!;
    public Toggle bgmToggle = null!;
    public Button privacy = null!;

    /// <summary>{0} is the support address.</summary>
    public LocalizedText email = null!;

    public Label issueText = null!;
    public Label versionText = null!;

    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    /// <summary>
    /// Both parts are escaped so that their own characters cannot break the query: "a b&amp;c"
    /// becomes "a%20b%26c".
    /// </summary>
    public static void SendEmail(string subject = "", string body = "") =>
        App.OpenUrl($"mailto:{ConfigGame.Config.email}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");

    public void OnCheckFx(bool check)
    {
        // The setting is assigned before the switch, so if the switch reports the change back, the
        // values already match and the call ends here.
        if (check != GameSetting.FxOn)
            fxToggle.IsOn = GameSetting.FxOn = check;
    }

    public void OnCheckBGM(bool check)
    {
        if (check != GameSetting.BgmOn)
            bgmToggle.IsOn = GameSetting.BgmOn = check;
    }

    public void OnClickSubmitIssue() => SendEmail();

    // The address is a translated text, so each language can have its own page.
    public void OnClickPrivacy()
    {
        // The same owner must be passed to Hide, or UILoading logs a mismatch and stays up.
        UILoading.Show(this);
        UITool.GetLocalizedText("BuiltInTable", "PrivacyUrl", url =>
        {
            UILoading.Hide(this);
            App.OpenUrl(url);
        });
    }

    protected override void OnAwake() => privacy.Clicked += OnClickPrivacy;

    protected override void OnFirstFrame()
    {
        UITool.SetLocalizedString(issueText, email, text => string.Format(text, ConfigGame.Config.email));
        versionText.Text = App.Version;
    }

    protected override void OnOpen()
    {
        UITool.SetToggle(fxToggle, GameSetting.FxOn, true);
        UITool.SetToggle(bgmToggle, GameSetting.BgmOn, true);
    }
}
