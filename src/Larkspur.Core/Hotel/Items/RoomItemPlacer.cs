namespace Larkspur.Core.Hotel.Items;

/// <summary>Where an item's model is put, and which variant of it is loaded.</summary>
public sealed class RoomItemPlacer
{
    /// <summary><see cref="position"/> is relative to the item.</summary>
    public bool local = true;

    public bool mirror;
    public Vector3 position;

    /// <summary>The address ends in the name of <see cref="dir"/>.</summary>
    public bool useDir;

    public Direction.Type dir;

    /// <summary>The address has no level in it.</summary>
    public bool fullAssetPath;

    public RoomItem Item { get; set; } = null!;

    public Vector2 LocalPosition => local ? position.XY() : Item.SceneObject.ToLocal(position.XY());

    public Vector2 Position => local ? Item.SceneObject.ToWorld(position.XY()) : position.XY();
}
