namespace Larkspur.Core.Ui.Helpers;

// Toasts show on the main screen. While there is none they are dropped.
public static partial class UITool
{
    /// <summary>Without <paramref name="replace"/> the message waits its turn.</summary>
    public static void ShowToast(string message, bool replace = true) => UIMain.Instance?.ShowToast(message, replace);

    public static void ShowLocalizedToast(string table, string key, bool replace = true,
        Func<string, string>? transform = null) =>
        GetLocalizedText(table, key, text => ShowToast(transform?.Invoke(text) ?? text, replace));

    public static void ShowLocalizedToast(LocalizedText text) => OnLocalizedText(text, message => ShowToast(message));

    public static void ShowUIStringToast(string key, bool replace = true) => ShowLocalizedToast("UIString", key, replace);

    public static void ShowToastException(HException refusal)
    {
        if (refusal.showToast)
            ShowToast(refusal.Message);
    }
}
