namespace Larkspur.Engine.Art.Solids;

/// <summary>One entry of <c>content/models</c>: a thing at all its levels and in all four facings.</summary>
public sealed class Model(string name, DataNode written)
{
    /// <summary>Higher levels look like this one.</summary>
    public const int TopLevel = 10;

    private const int IconLevel = 6;

    private readonly Dictionary<(int Level, ModelFacing Facing), ModelLook> _looks = [];

    // A level is read once and turned into each facing: a car that turns a corner would otherwise read itself again.
    private readonly Dictionary<int, SolidGroup> _levels = [];

    // A hotel's plan may be read on another thread while the game runs, and both ask for looks of the same models.
    private readonly Lock _reading = new();
    private DataNode? _data;
    private bool _inheriting;

    public string Name => name;

    /// <summary>The footprint in tiles when it faces <see cref="ModelFacing.LeftDown"/>.</summary>
    public Vector2 Size => Data.Get("size", Vector2.Zero);

    /// <summary>It lies on the floor, under everybody.</summary>
    public bool IsFloor => Data.Get("floor", false);

    /// <summary>It hangs on a wall and is in nobody's way.</summary>
    public bool IsHung => Data.Get("wall", false);

    public bool HasShadow => Data.Get("shadow", !IsHung);

    /// <summary>The number of the kind of thing whose icon it is, or 0. A model that is like it does not inherit this.</summary>
    public int IconNumber => written.Get("icon", 0);

    /// <summary>The states of an animator that moves its named parts.</summary>
    public DataNode? States => Data["states"];

    internal DataNode Data => Volatile.Read(ref _data) ?? Resolved();

    /// <summary>Content names a model by its name.</summary>
    public static Model FromData(DataNode node) => Models.Get(node);

    public ModelLook Look(int level = 1, ModelFacing facing = ModelFacing.LeftDown)
    {
        level = Math.Clamp(level, 1, TopLevel);
        lock (_reading)
        {
            if (_looks.TryGetValue((level, facing), out var look))
                return look;
            if (!_levels.TryGetValue(level, out var read))
                _levels[level] = read = ModelReader.Read(this, level);
            return _looks[(level, facing)] = new ModelLook(this, read, facing);
        }
    }

    public Sprite Icon(int level = IconLevel) => SolidSprites.Icon(name, Look(level).Solids, HasShadow);

    public override string ToString() => name;

    private DataNode Resolved()
    {
        lock (_reading)
            return _data ??= Inherit();
    }

    private DataNode Inherit()
    {
        written.AllowOnly(
            "like", "size", "icon", "floor", "wall", "shadow", "colors", "marks", "parts", "more", "seats", "states");
        if (written["like"] is not { } like)
            return written;
        if (_inheriting)
            throw like.Error($"\"{name}\" is like itself");

        _inheriting = true;
        try
        {
            var merged = Models.Get(like).Data.Merge(written);
            var parts = DataNode.OfList([.. merged["parts"]?.Items ?? [], .. merged["more"]?.Items ?? []], like.File, like.Line);
            return DataNode.OfMap([.. merged.Without("more").Entries, new("parts", parts)], written.File, written.Line);
        }
        finally
        {
            _inheriting = false;
        }
    }
}
