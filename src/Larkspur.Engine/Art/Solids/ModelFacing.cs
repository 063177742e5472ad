namespace Larkspur.Engine.Art.Solids;

/// <summary>The way a model or its user faces on the screen: towards +y, +x, -y or -x of the floor.</summary>
public enum ModelFacing { LeftDown, RightDown, RightUp, LeftUp }

public static class ModelFacings
{
    /// <summary>One step that way, in tiles.</summary>
    public static Vector2 Forward(this ModelFacing facing) => facing switch
    {
        ModelFacing.LeftDown => Vector2.UnitY,
        ModelFacing.RightDown => Vector2.UnitX,
        ModelFacing.RightUp => -Vector2.UnitY,
        _ => -Vector2.UnitX,
    };

    public static ModelFacing Nearest(Vector2 forward) => MathF.Abs(forward.X) > MathF.Abs(forward.Y)
        ? forward.X > 0 ? ModelFacing.RightDown : ModelFacing.LeftUp
        : forward.Y > 0 ? ModelFacing.LeftDown : ModelFacing.RightUp;
}
