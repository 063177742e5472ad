namespace Larkspur.Engine.Art.Figures;

/// <summary>
/// A skeleton with all the pieces it can wear and all the poses it can strike.
/// Lengths are floor tiles: x to the viewer's right of a figure that faces the viewer, y forwards, z up.
/// </summary>
public sealed class FigureRig : IAsset
{
    private readonly List<Bone> _bones = [];

    public string Name { get; set; } = "";
    public Dictionary<string, FigurePiece> Pieces { get; } = [];
    public Dictionary<string, FigurePose> Poses { get; } = [];

    /// <summary>The colours of a look that does not choose its own. A value may be the name of another colour.</summary>
    internal IReadOnlyDictionary<string, DataNode> Colors { get; private init; } = null!;

    internal IReadOnlyList<Bone> Bones => _bones;

    public static FigureRig FromData(DataNode node)
    {
        node.AllowOnly("bones", "colors", "pieces", "poses");
        var rig = new FigureRig { Colors = node.Require("colors").Entries };
        foreach (var (name, bone) in node.Require("bones").Entries)
            rig.AddBone(name, bone);
        foreach (var (name, piece) in Content.ReadData(node.Require("pieces").Text).Entries)
            rig.Pieces[name] = FigurePiece.Read(name, piece, rig);
        var poses = Content.ReadData(node.Require("poses").Text).Entries;
        foreach (var (name, pose) in poses)
            rig.Poses[name] = FigurePose.Read(pose, rig);

        // A pose that plays once hands over to another, which had better be there.
        foreach (var next in poses.Values.Select(pose => pose["next"]).OfType<DataNode>())
        {
            if (!rig.Poses.ContainsKey(next.Text))
                throw next.Error($"there is no pose {next}");
        }
        return rig;
    }

    internal FigurePiece Piece(DataNode name)
        => Pieces.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no piece {name}");

    /// <summary>The bone of that name, or both of a pair: "arm" means "armL" and "armR", the left one mirrored.</summary>
    internal IEnumerable<(int Index, bool Mirrored)> BonesNamed(string name, DataNode place) =>
        IndexOf(name) is >= 0 and var index ? [(index, false)]
        : IndexOf(name + "R") is >= 0 and var right ? [(right, false), (IndexOf(name + "L"), true)]
        : throw place.Error($"there is no bone \"{name}\"");

    private int IndexOf(string name) => _bones.FindIndex(bone => bone.Name == name);

    private void AddBone(string name, DataNode bone)
    {
        bone.AllowOnly("on", "at", "pair");
        var at = bone.Require("at").As<Vector3>();
        var parents = bone["on"] is { } on ? BonesNamed(on.Text, on).Select(parent => parent.Index).ToList() : [-1];
        if (!bone.Get("pair", false) && parents.Count == 1)
        {
            _bones.Add(new Bone(name, parents[0], at));
            return;
        }

        _bones.Add(new Bone(name + "R", parents[0], at));
        _bones.Add(new Bone(name + "L", parents[^1], at with { X = -at.X }));
    }

    /// <param name="Parent">Always listed before its children; -1 for the root.</param>
    internal sealed record Bone(string Name, int Parent, Vector3 Offset);
}
