namespace Larkspur.Engine.Art.Solids;

/// <summary>Shows a whole model as one sprite, for things that nobody sits in: a car, a prop.</summary>
public sealed class ModelRenderer : SpriteRenderer
{
    public Model? model;
    public int level = 1;

    /// <summary>The object stands in the middle of the footprint instead of at its back corner.</summary>
    public bool centered;

    private readonly Sprite?[] _byFacing = new Sprite?[4];

    public ModelFacing Facing { get; set; }

    public override Sprite? Sprite => model is null ? null : _byFacing[(int)Facing] ??= Picture(model.Look(level, Facing));

    private Sprite Picture(ModelLook look) => centered ? look.CenteredSprite : look.Sprite;
}
