namespace Larkspur.Core.Hotel.Plans.Format;

/// <summary>Where the back corner of something stands, and where its copies do.</summary>
public class Placement
{
    public Vector2 at;
    public ModelFacing face = ModelFacing.LeftDown;

    /// <summary>How many there are, and the step in x and y from each to the next.</summary>
    public Vector3 repeat = new(1, 0, 0);

    /// <summary>People walk through it, as through an arch.</summary>
    public bool open;

    public IEnumerable<Vector2> Corners =>
        Enumerable.Range(0, (int)repeat.X).Select(i => at + new Vector2(repeat.Y, repeat.Z) * i);
}

/// <summary>The place of an item. What stands there is for the hotel's tables to say.</summary>
public sealed class ItemPlacement : Placement
{
    /// <summary>Its <c>locateId</c> in the hotel's layout.</summary>
    public int id;
}

/// <summary>A model that never changes: scenery, decor, a pool or an exhibit.</summary>
public sealed class ModelPlacement : Placement
{
    public string model = "";
    public int level = 1;

    /// <summary>For a pool, its weight when a bather picks one.</summary>
    public float rate = 1;
}
