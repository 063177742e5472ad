/*
 * Turns names, ids and enum values into the address strings by which content is loaded; it loads
 * nothing and does not check that an address exists. Interpolation writes a null name as nothing,
 * so a missing name yields an incomplete address and no exception. Icons on the shared atlas pass
 * through UIAtlas, which adds the bracket form, while pets, toys and jigsaws name their own
 * atlases. The two guest model methods go through Known, which keeps their strings in static
 * dictionaries.
 */
namespace Larkspur.Core.Shell.Assets;

/// <summary>The address scheme of the game's content. A sprite in an atlas is addressed as "Atlas[sprite]".</summary>
public static class AssetHelper
{
    /// <summary>The address, and the package, of the atlas that the screens share.</summary>
    public const string UIAtlasName = "UIAtlas";

    // A crowd arrives all day, each guest in two of a few looks, so those addresses are made once for each look.
    private static readonly Dictionary<string, string> DressedLooks = [], UndressedLooks = [];

    /// <summary>
    /// A full path with its extension, unlike the prefab addresses. AssetManager.LoadConfig loads
    /// by this string but files the table under the table's own name.
    /// </summary>
    public static string ConfigFile(string? name) => $"Assets/Configs/{name}.asset";

    public static string HotelScene(string? name) => $"Scenes/Hotel{name}";

    public static string GuideFile(string? name) => $"Guide/{name}";

    public static string AudioFile(string? name) => $"Assets/Arts/Audio/{name}.mp3";

    public static string FxPrefab(string? name) => $"Prefab/Fx/{name}";

    public static string ToyPrefab(string? name) => $"Prefab/Toy/{name}";

    /// <summary>
    /// Path "bed" at level 2 gives "Prefab/Room/Item/bed_lv2".
    /// </summary>
    public static string RoomItemPrefab(string? path, int level) => $"{RoomItemPrefabFull(path)}_lv{level}";

    public static string RoomItemPrefabFull(string? path) => $"Prefab/Room/Item/{path}";

    public static string OperatorModel(string? id) => $"Prefab/Operator/Model/{id}";

    public static string OperatorTexture(string? id) => $"Texture/Operator/{id}";

    public static string GuestModel1Prefab(string? name) => Known(DressedLooks, "Prefab/Guest/Model1/", name);

    public static string GuestModel2Prefab(string? name) => Known(UndressedLooks, "Prefab/Guest/Model2/", name);

    public static string GuestRootPrefab() => "Prefab/Guest/root";

    public static string WorkerModel(string? name) => $"Prefab/Worker/Model/{name}";

    public static string WorkerModelPrefab(string? path) => $"Prefab/Worker/{path}";

    public static string CarModelPrefab(string? name) => $"Prefab/Car/{name}";

    public static string UIController(string? name) => $"Prefab/UI/Controller/{name}";

    public static string UIAtlas(string? sprite) => $"{UIAtlasName}[{sprite}]";

    public static string OperatorIcon(string? path) => UIAtlas($"Op_Icon_{path}");

    public static string PlayerItemIcon(string? res) => UIAtlas($"PItem_{res}");

    /// <summary>
    /// Managers are looked up by id among the operators. Type 0 is looked up by id among the bag
    /// items, and any other type by the type alone, so its id has no effect on the icon. When no
    /// record is found the name stays blank, as in "UIAtlas[PItem_]".
    /// </summary>
    public static string PlayerItemIcon(PlayerItem item) => item.type switch
    {
        PlayerItemType.Manager => OperatorIcon(ConfigOperator.FindOfId(item.id, true)?.path),
        0 => PlayerItemIcon(ConfigBagItem.FindOfId(item.id, true)?.res),
        _ => PlayerItemIcon(ConfigBagItem.FindOfType(item.type)?.res),
    };

    public static string PetFood(string? path) => UIAtlas($"PFood_{path}");

    public static string HotelIcon(int hotelId) => UIAtlas($"Hotel_Icon_{hotelId}");

    /// <summary>
    /// The enum member's name goes into the address, so renaming a member changes which sprite is
    /// asked for.
    /// </summary>
    public static string OpStatsIcon(OpStatsType type) => UIAtlas($"OpStats_{type}");

    public static string RoomItemIcon(int itemType) => UIAtlas($"Item_Icon_{itemType}");

    public static string RoomItemIcon(ItemType type) => RoomItemIcon((int)type);

    public static string StoreGemsIcon(int productId) => UIAtlas($"SGems_{productId}");

    /// <summary>
    /// Here the enum's number is used, so renumbering matters and renaming does not. Passing false
    /// for color appends "b" to the sprite name.
    /// </summary>
    public static string RoomIcon(RoomType type, bool color = true) => UIAtlas($"Room_Icon_{(int)type}{(color ? "" : "b")}");

    /// <summary>Single and double rooms share an icon.</summary>
    public static string GuestRoomIcon(int level) => level < 3 ? RoomIcon(RoomType.GuestRoom) : UIAtlas($"Room_Icon_1_{level}");

    public static string RoomTimeIcon(RoomType type) => UIAtlas($"Time_Icon_{(int)type}");

    public static string EmployeeIcon(JobType job) => UIAtlas($"Employee_Icon_{(int)job}");

    public static string Pet(string? path) => $"PetAtlas[{path}]";

    public static string ToyIcon(string? name) => $"ToyAtlas[{name}]";

    /// <summary>In the key the piece's row comes before its column.</summary>
    public static string JigsawImage(ConfigJigsaw.Data jigsaw, int column, int row) =>
        $"JigsawAtlas{jigsaw.mapId}[{jigsaw.mapId}_{jigsaw.roomId}-{jigsaw.number}_{row}-{column}]";

    /// <summary>
    /// The key is the name without its folder, so each dictionary must serve one folder only.
    /// </summary>
    private static string Known(Dictionary<string, string> addresses, string folder, string? name)
    {
        // A dictionary refuses a null key; the empty name gives the bare folder, as interpolation
        // would.
        name ??= "";
        if (!addresses.TryGetValue(name, out var address))
            addresses[name] = address = folder + name;
        return address;
    }
}
