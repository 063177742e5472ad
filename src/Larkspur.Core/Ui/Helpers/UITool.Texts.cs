namespace Larkspur.Core.Ui.Helpers;

// Translated texts. They arrive on a later frame, and the latest request for a label wins.
public static partial class UITool
{
    public static AssetHandle<string> GetLocalizedText(string table, string key) => Locales.GetAsync(table, key);

    public static void GetLocalizedText(string table, string key, Action<string> onText) =>
        GetLocalizedText(table, key).OnSuccess(onText);

    public static void OnLocalizedText(LocalizedText text, Action<string> onText) =>
        GetLocalizedText(text.Table, text.Key, onText);

    /// <summary>Clears the label at once. A transform that throws leaves the label as it then is, without a log line.</summary>
    public static AssetHandle<string>? SetLocalizedString(Label label, string? table, string? key,
        Func<string, string>? transform = null) =>
        table is null || key is null ? null : FillLabel(label, table, key, transform, null);

    /// <summary>Clears the label at once. A transform that throws is logged and shows "?".</summary>
    public static void SetLocalizedString(Label label, LocalizedText text, Func<string, string>? transform = null) =>
        FillLabel(label, text.Table, text.Key, transform, error =>
        {
            Utility.Error(error, nameof(SetLocalizedString));
            label.Text = "?";
        });

    public static void GetRoomName(RoomType type, RoomLevel level, Action<string> onName)
    {
        if (type == RoomType.GuestRoom)
            GetLocalizedText("UIRoom", level.ToString(), onName);
        else
            GetLocalizedText("UIString", $"RoomTypeName/{(int)type}", onName);
    }

    public static void SetRoomNameOfLevel(Label label, RoomLevel level) => SetLocalizedString(label, "UIRoom", level.ToString());

    /// <summary>A guest room is named with its number: "No. 105 Suite".</summary>
    public static void SetRoomName(Label label, RoomData room)
    {
        if (!room.IsGuestRoom)
        {
            label.Text = room.Config.name;
            return;
        }

        var name = $"{room.RoomNumber} {room.Config.name}";
        SetLocalizedString(label, "UIString", "No.", prefix => string.IsNullOrWhiteSpace(prefix) ? name : $"{prefix} {name}");
    }

    private static AssetHandle<string> FillLabel(
        Label label, string table, string key, Func<string, string>? transform, Action<Exception>? onTransformFailed)
    {
        label.Text = "";
        var request = label.NewRequest();
        return GetLocalizedText(table, key).OnSuccess(text =>
        {
            if (!label.IsAlive() || !label.IsLatest(request))
                return;

            try
            {
                label.Text = transform is null ? text : transform(text);
            }
            catch (Exception error)
            {
                onTransformFailed?.Invoke(error);
            }
        });
    }
}
