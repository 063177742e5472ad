namespace Larkspur.Core.Hotel.Items;

/// <summary>One of the objects that make up an item: where it stands and what it is drawn with.</summary>
public sealed class ItemObjectSetting
{
    public RoomItemPlacer placer = new();
    public RoomItem.IsoSortingInfo iso = new();

    /// <summary>The object last spawned for it.</summary>
    public SceneObject? Current { get; set; }
}
