/*
 * Joins a room's plan file to its table entry, all within the constructor, which throws when the
 * two disagree about the room's items. Style and Origin are set first because the walls and pieces
 * are built from them. Pieces are moved by Origin into the hotel's tiles, while the walls and the
 * plan stay in the room's own tiles, so Origin must be added before the two are compared.
 */
namespace Larkspur.Core.Hotel.Plans.Layout;

/// <summary>An item's place together with what the tables put there, as it looks at its top level.</summary>
public sealed record PlacedItem(string Name, int LocateId, ItemType Type, Piece Piece);

/// <summary>One room of a hotel: its plan, moved to where it stands and joined to its entry in the tables.</summary>
public sealed class RoomLayout
{
    public RoomLayout(RoomPlacement placement, ConfigHotel.NewRoom entry, ConfigItem itemTable, Finishes finishes)
    {
        var file = Content.ReadData($"hotels/rooms/{placement.Plan}.yaml");
        (Id, Type, Origin) = (entry.id, entry.roomType, placement.At);
        Plan = Binder.Read<RoomPlan>(file);
        Style = finishes.Style(placement.Style);
        Walls = [.. WallRun.Of(Plan, Style.Walls)];
        Decor = [.. Piece.Of(Plan.decor, Origin)];
        Pools = [.. Piece.Of(Plan.pools, Origin)];
        Exhibits = [.. Piece.Of(Plan.exhibits, Origin)];
        Items = [.. Plan.items.Select(item => Place(item.Key, item.Value))];

        // Place has already refused a plan item that the tables lack, so this catches the reverse,
        // and an id used twice. Both lists are sorted, so their order does not matter.
        if (!Items.Select(item => item.LocateId).Order().SequenceEqual(entry.items.Select(item => item.locateId).Order()))
            throw file.Error($"the ids of these items are not those that the tables give room {Id}");

        PlacedItem Place(string name, ItemPlacement place)
        {
            var row = entry.FindItemAtLocate(place.id) is { } preset ? itemTable.Find(preset.id, error: false) : null;
            if (row is null)
                throw file.Error($"the tables have no item {place.id} (\"{name}\") for room {Id}");
            // Climbs to the top level. The level must rise at each step, so a row that links to
            // itself or to a lower level ends the climb instead of looping.
            while (row.HasNextLevel && itemTable.Find(row.nextLevelId, error: false) is { } next && next.level > row.level)
                row = next;
            return new(name, place.id, row.itemType, new(row.path, row.level, place.face, Origin + place.at, place.open));
        }
    }

    public int Id { get; }
    public RoomType Type { get; }
    public Vector2 Origin { get; }
    public RoomPlan Plan { get; }
    public RoomStyle Style { get; }
    public WallRun[] Walls { get; }
    public PlacedItem[] Items { get; }
    public Piece[] Decor { get; }
    public Piece[] Pools { get; }
    public Piece[] Exhibits { get; }

    public TileArea Area => TileArea.At(Origin, Plan.size);

    public IEnumerable<Piece> Pieces => [.. Items.Select(item => item.Piece), .. Decor, .. Pools, .. Exhibits];

    public Vector2 ToWorld(Vector2 ownTile) => Iso.ToWorld(Origin + ownTile);
}
