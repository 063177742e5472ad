/*
 * Turns asset addresses into locations whose delegates produce a sprite or a template from a
 * code-defined model. Find tries the numbered item icon first, then splits a model address into
 * name, level and facing; an address that leads to no model gives null. List offers only the icons
 * of models that have an icon number.
 */
using System.Text.RegularExpressions;

namespace Larkspur.Core.Hotel.Furniture;

/// <summary>Serves every model as an item's level object and as an icon, and the icon of each kind of item.</summary>
public sealed class FurnitureSource : IAssetSource
{
    private const string ItemPrefix = "Prefab/Room/Item/", IconPrefix = "Model/";

    /// <summary>
    /// At most nine digits, so int.Parse cannot overflow.
    /// </summary>
    private static readonly Regex ItemIconAddress = new(@"^UIAtlas\[Item_Icon_(?<id>[0-9]{1,9})\]$");

    /// <summary>
    /// The name is matched lazily, so the optional suffixes land in their own groups:
    /// "Prefab/Room/Item/Oak_Bed_lv2_RightUp" gives Oak_Bed, level 2 and RightUp.
    /// </summary>
    private static readonly Regex ModelAddress =
        new($@"^({ItemPrefix}|{IconPrefix})(?<name>\w+?)(_lv(?<level>[0-9]{{1,4}}))?(_(?<facing>(Left|Right)(Up|Down)))?$");

    public IEnumerable<AssetLocation> List() => Models.All
        .Where(model => model.IconNumber != 0)
        .Select(model => Icon(AssetHelper.RoomItemIcon(model.IconNumber), model));

    public AssetLocation? Find(string address)
    {
        if (ItemIconAddress.Match(address) is { Success: true } icon)
            return GemItemModel(int.Parse(icon.Groups["id"].Value)) is { } gem ? Icon(address, gem) : null;

        var parts = ModelAddress.Match(address).Groups;
        if (Models.Find(parts["name"].Value) is not { } model)
            return null;

        // Null keeps "no level given" apart from level 1: an icon then uses the model's Icon()
        // without a level, while a level object falls back to 1.
        int? level = parts["level"].Success ? int.Parse(parts["level"].Value) : null;
        if (address.StartsWith(IconPrefix))
            return new AssetLocation(address, typeof(Sprite), () => level is null ? model.Icon() : model.Icon(level.Value));

        var facing = parts["facing"].Success ? Enum.Parse<ModelFacing>(parts["facing"].Value) : ModelFacing.LeftDown;
        return new AssetLocation(address, typeof(Template), () => LevelObject(address, model.Look(level ?? 1, facing)));
    }

    private static AssetLocation Icon(string address, Model model) => new(address, typeof(Sprite), () => model.Icon());

    // A gem item's icon is numbered by its first row, and each hotel has rows of its own.
    private static Model? GemItemModel(int rowId) =>
        ConfigItem.FindOfId(rowId, error: false) is { } row ? Models.Find(row.path) : null;

    /// <summary>
    /// Expects an address that starts with ItemPrefix, which is cut off to name the template; Find
    /// has already returned for icon addresses.
    /// </summary>
    private static Template LevelObject(string address, ModelLook look) => Template.FromCode(address[ItemPrefix.Length..], root =>
    {
        var placed = ModelPlacer.Build(root, look);
        root.Add<PolygonCollider>().points = look.Outline;
        if (placed.Seats.Count > 0)
            new SceneObject("Seats", root).Add<RoomItemPreset>().seats = placed.MakeSeats<Seat>();
    });
}
