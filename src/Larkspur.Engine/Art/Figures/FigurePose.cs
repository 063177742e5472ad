namespace Larkspur.Engine.Art.Figures;

/// <summary>An action in evenly spaced key frames, each the angles of some bones. It is shown as a fixed number of
/// pictures.</summary>
public sealed class FigurePose
{
    private Key[] _keys = [];

    /// <summary>What an animator needs to know of it.</summary>
    public AnimationState Timing { get; private init; } = null!;

    public int Frames { get; private init; }

    /// <summary>Pieces that come with the pose, such as a mop.</summary>
    internal FigurePiece[] Holds { get; private init; } = [];

    /// <summary>Nothing below this height shows, as for someone in water.</summary>
    internal float? Waterline { get; private init; }

    internal bool CastsShadow { get; private init; }

    public int FrameAt(float normalizedTime) =>
        Timing.loop ? (int)(normalizedTime * Frames) % Frames : Math.Min((int)(normalizedTime * Frames), Frames - 1);

    internal static FigurePose Read(DataNode node, FigureRig rig)
    {
        node.AllowOnly("length", "frames", "next", "holds", "waterline", "shadow", "rest", "keys");
        var rest = node["rest"];
        return new FigurePose
        {
            Timing = new AnimationState
            {
                length = node.Get("length", 1f),
                loop = node["next"] is null,
                next = node["next"]?.Text,
            },
            Frames = node.Get("frames", 8),
            Holds = [.. node["holds"]?.Items.Select(rig.Piece) ?? []],
            Waterline = node["waterline"]?.As<float>(),
            CastsShadow = node.Get("shadow", true),
            _keys = [.. node.Require("keys").Items.Select(key => ReadKey(rest?.Merge(key) ?? key, rig))],
        };
    }

    /// <summary>Degrees that swing a hanging limb forwards, then to the right, then turn it to the right.</summary>
    internal static Matrix4x4 Rotation(Vector3 degrees) =>
        Matrix4x4.CreateRotationY(-float.DegreesToRadians(degrees.Y))
        * Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees.X))
        * Matrix4x4.CreateRotationZ(-float.DegreesToRadians(degrees.Z));

    /// <summary>Where each bone is in one frame, in the figure's space.</summary>
    internal Matrix4x4[] Place(FigureRig rig, int frame)
    {
        var time = Timing.loop ? (float)frame / Frames * _keys.Length : frame / MathF.Max(1, Frames - 1) * (_keys.Length - 1);
        var (from, to) = (_keys[(int)time], _keys[((int)time + 1) % _keys.Length]);
        var share = Ease.InOutSine.Apply(time % 1);
        var placed = new Matrix4x4[rig.Bones.Count];
        foreach (var (i, bone) in rig.Bones.Index())
        {
            placed[i] = Rotation(Vector3.Lerp(from.Angles[i], to.Angles[i], share)) * Matrix4x4.CreateTranslation(bone.Offset)
                        * (bone.Parent >= 0 ? placed[bone.Parent]
                            : Matrix4x4.CreateTranslation(Vector3.Lerp(from.Move, to.Move, share)));
        }

        return placed;
    }

    private static Key ReadKey(DataNode node, FigureRig rig)
    {
        var angles = new Vector3[rig.Bones.Count];
        foreach (var (name, value) in node.Without("move").Entries)
        {
            var degrees = value.Kind == DataKind.Text ? new Vector3(value.As<float>(), 0, 0) : value.As<Vector3>();
            foreach (var (index, mirrored) in rig.BonesNamed(name, value))
                angles[index] = mirrored ? degrees * new Vector3(1, -1, -1) : degrees;
        }

        return new Key(angles, node.Get("move", Vector3.Zero));
    }

    private sealed record Key(Vector3[] Angles, Vector3 Move);
}
