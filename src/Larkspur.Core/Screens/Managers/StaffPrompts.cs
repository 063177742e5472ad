using System.Globalization;

namespace Larkspur.Core.Screens.Managers;

/// <summary>The toasts, questions and countdowns that the manager, pet and school screens share.</summary>
internal static class StaffPrompts
{
    public const string Table = "UIOperator";

    /// <summary>The colour of a skill's figure inside its description.</summary>
    public static string Highlight(object value) => $"<color=#14A598>{value}</color>";

    public static void Toast(string key) => UITool.ShowLocalizedToast(Table, key);

    public static void SetText(Label label, string key) => UITool.SetLocalizedString(label, Table, key);

    public static void Confirm(string key, Action onOk) => UIMessage.ShowAsDouble(Table, key, onOk, null);

    /// <summary>
    /// Tells what a collected lesson gave: a toast for the new figure, or a message when the cap kept part of it back,
    /// so that no point goes unaccounted for.
    /// </summary>
    public static void ShowTrainingResult(School.TrainingResult result)
    {
        UITool.GetLocalizedText(Table, $"Stats/{result.Stat}", stat =>
        {
            var name = result.Student.Config.name;
            if (result.Lost > 0)
            {
                UITool.GetLocalizedText(Table, "School/ResultCapped", text => UIMessage.ShowAsSingle(
                    string.Format(CultureInfo.CurrentCulture, text, name, stat, result.Before, result.After, result.Lost)));
            }
            else
            {
                UITool.ShowLocalizedToast(Table, "School/Result", transform: text =>
                    string.Format(CultureInfo.CurrentCulture, text, name, stat, result.Before, result.After));
            }
        });
    }

    /// <summary>Asks whether to spend gems, if the player has them. Taking them is up to <paramref name="onOk"/>.</summary>
    public static void ConfirmGems(int cost, string key, string icon, Action onOk)
    {
        if (UITool.EnoughGems(cost))
            UIMessage.ShowAsDouble(box => box.AsPaymentMessage(PlayerItemType.Gems, cost, Table, key, icon), onOk);
    }

    /// <summary>Rounded up, because a countdown that starts at zero never completes.</summary>
    public static void StartCountdown(ref ReactiveSecond? countdown, Label label, TimeSpan left, Action onEnd) =>
        countdown = UITool.SubscribeCountdown(label, (float)Math.Ceiling(left.TotalSeconds), countdown, onEnd);

    public static void EndCountdown(ref ReactiveSecond? countdown)
    {
        countdown?.Destroy();
        countdown = null;
    }
}
