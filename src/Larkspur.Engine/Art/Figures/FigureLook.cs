namespace Larkspur.Engine.Art.Figures;

/// <summary>Who a figure is: its rig, its body and hair, what it wears and its colours.</summary>
public sealed class FigureLook : IAsset
{
    private readonly Dictionary<string, FigureOutfit> _outfits = [];
    private FigurePiece[] _body = [], _clothes = [];

    public string Name { get; set; } = "";
    public FigureRig Rig { get; private init; } = null!;

    internal float Scale { get; private init; }
    internal IReadOnlyDictionary<string, DataNode>? Colors { get; private init; }

    /// <summary>The look as it is usually seen: dressed, and with empty hands.</summary>
    public FigureOutfit Everyday => Outfit(dressed: true, []);

    public static FigureLook FromData(DataNode node)
    {
        node.AllowOnly("rig", "body", "wears", "colors", "scale");
        var rig = node["rig"]?.As<FigureRig>() ?? Content.Load<FigureRig>("Rig/person");
        var look = new FigureLook
        {
            Rig = rig,
            Scale = node.Get("scale", 1f),
            Colors = node["colors"]?.Entries,
            _body = [rig.Pieces["body"], rig.Pieces["eyes"], .. node["body"]?.Items.Select(rig.Piece) ?? []],
            _clothes = [.. node["wears"]?.Items.Select(rig.Piece) ?? []],
        };
        look.Everyday.Verify();
        return look;
    }

    /// <summary>All who wear the same share one outfit, and so its pictures.</summary>
    public FigureOutfit Outfit(bool dressed, IReadOnlyList<FigurePiece> props)
    {
        FigurePiece[] pieces = [.. _body, .. dressed ? _clothes : [], .. props];
        var key = string.Join(' ', pieces.Select(piece => piece.Name));
        return _outfits.TryGetValue(key, out var outfit) ? outfit : _outfits[key] = new FigureOutfit(this, pieces);
    }
}
