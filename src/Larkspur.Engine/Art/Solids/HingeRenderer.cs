namespace Larkspur.Engine.Art.Solids;

/// <summary>Shows a hinged piece of a model, such as the arm of a barrier, at the angle that an animator gives it.</summary>
public sealed class HingeRenderer : SpriteRenderer
{
    public ModelPiece? Piece { get; set; }

    public float Degrees { get; set; }

    public override Sprite? Sprite => Piece?.Swung(Degrees);
}
