/*
 * Opens the shared box through OpenUI, with a callback that sets the layout, button actions and
 * text. Most overloads wrap their text in such a callback and pass it to the overload that takes
 * one. The point at which onOpen runs differs between them, and decides which of its settings
 * last.
 */
namespace Larkspur.Core.Ui.Dialogs;

// The ways to put a message up. The buttons get their actions at once, even when the text is still on its way.
public sealed partial class UIMessage
{
    /// <summary>
    /// Here onOpen runs first, so any state, message or OK action it sets is overwritten; a title
    /// it sets stays.
    /// </summary>
    public static void ShowAsSingle(string text, Action? onOk = null, Action<UIMessage>? onOpen = null) => OpenUI(box =>
    {
        onOpen?.Invoke(box);
        box.AsNormal();
        box.AsSingle(text, onOk);
    });

    public static void ShowAsSingle(LocalizedText text, Action? onOk = null) =>
        ShowAsSingle(box => UITool.SetLocalizedString(box.message, text), onOk);

    public static void ShowAsSingle(string table, string key, Action? onOk = null, Action<UIMessage>? onOpen = null) =>
        ShowAsSingle(box => box.SetUpTranslated(table, key, onOpen), onOk);

    public static void ShowAsSingle(Action<UIMessage>? onOpen, Action? onOk = null) => OpenUI(box =>
    {
        box.AsNormal();
        box.AsSingle(onOk);
        onOpen?.Invoke(box);
    });

    public static void ShowAsDouble(string text, Action? onOk, Action? onNo = null) =>
        ShowAsDouble(box => box.SetMessage(text), onOk, onNo);

    public static void ShowAsDouble(LocalizedText text, Action? onOk, Action? onNo = null) =>
        ShowAsDouble(box => UITool.SetLocalizedString(box.message, text), onOk, onNo);

    public static void ShowAsDouble(string table, string key, Action? onOk, Action? onNo, Action<UIMessage>? onOpen = null) =>
        ShowAsDouble(box => box.SetUpTranslated(table, key, onOpen), onOk, onNo);

    /// <summary>
    /// Both actions start as null, so the buttons only close the box unless onOpen assigns OnOk or
    /// OnNo.
    /// </summary>
    public static void ShowAsDouble(string table, string key, Action<UIMessage>? onOpen) =>
        ShowAsDouble(table, key, null, null, onOpen);

    public static void ShowAsDouble(Action<UIMessage>? onOpen, Action? onOk, Action? onNo = null) => OpenUI(box =>
    {
        box.AsNormal();
        box.AsDouble(onOk, onNo);
        onOpen?.Invoke(box);
    });

    /// <summary>
    /// Runs after the button actions are set, so onOpen can replace those, but not the Normal state
    /// or the message.
    /// </summary>
    private void SetUpTranslated(string table, string key, Action<UIMessage>? onOpen)
    {
        onOpen?.Invoke(this);
        AsNormal();
        UITool.SetLocalizedString(message, table, key);
    }
}
