/*
 * Puts icons into images by address. The helpers for hotels, rooms, items and employees only
 * choose the address; they all end in the overload with onLoaded, which loads the sprite and
 * guards against late answers.
 */
namespace Larkspur.Core.Ui.Helpers;

// Icons by address. List rows are reused, so the latest request for an image wins however the loads finish.
public static partial class UITool
{
    public static void SetImageSprite(Image image, string address, bool nativeSize = false) =>
        SetImageSprite(image, address, nativeSize ? _ => image.SetNativeSize() : null);

    /// <summary>
    /// onLoaded is called only if the sprite was really put in place, and after it, so
    /// SetNativeSize measures the new one.
    /// </summary>
    public static void SetImageSprite(Image image, string address, Action<Sprite>? onLoaded)
    {
        // Taken before the load starts, so that each answer can be matched to its request. If a
        // row asks for A and then B, and A arrives last, A is no longer the latest and is dropped.
        var request = image.NewRequest();
        AssetManager.Instance.GetAsync<Sprite>(address, sprite =>
        {
            if (!image.IsAlive() || !image.IsLatest(request))
                return;

            image.Sprite = sprite;
            onLoaded?.Invoke(sprite);
        });
    }

    public static void SetHotelIconImage(Image image, int hotelId) => SetImageSprite(image, AssetHelper.HotelIcon(hotelId));

    public static void SetRoomItemIconImage(Image image, ItemType type, bool nativeSize = false) =>
        SetRoomItemIconImage(image, (int)type, nativeSize);

    public static void SetRoomItemIconImage(Image image, int type, bool nativeSize = false) =>
        SetImageSprite(image, AssetHelper.RoomItemIcon(type), nativeSize);

    /// <summary>
    /// Without a level this uses the general room icon even for a guest room; the overloads below
    /// choose the guest room's icon by level.
    /// </summary>
    public static void SetRoomIconImage(Image image, RoomType type, bool color = true) =>
        SetImageSprite(image, AssetHelper.RoomIcon(type, color));

    public static void SetRoomIconImage(Image image, ConfigRoom.Data room, bool color = true) =>
        SetRoomIconImage(image, room.roomType, room.level, color);

    /// <summary>Guest rooms are always shown in colour.</summary>
    public static void SetRoomIconImage(Image image, RoomType type, RoomLevel level, bool color = true) =>
        SetImageSprite(image, type == RoomType.GuestRoom
            ? AssetHelper.GuestRoomIcon((int)level)
            : AssetHelper.RoomIcon(type, color));

    public static void SetEmployeeIconImage(Image image, JobType job) => SetImageSprite(image, AssetHelper.EmployeeIcon(job));
}
