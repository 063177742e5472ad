namespace Larkspur.Engine.Art.Solids;

/// <summary>A place for one user of a model, in tiles from the model's origin.</summary>
/// <param name="At">Where the user is: the floor under the hips, or under the middle of a sleeper.</param>
/// <param name="Enter">Where the user walks to first.</param>
/// <param name="Via">Where a bather steps into the water.</param>
public sealed record ModelSeat(Vector3 At, Vector2 Enter, ModelFacing Face, Vector2? Via = null)
{
    /// <summary>Used standing beside the model, as a basin is, rather than on or in it.</summary>
    public bool IsBeside => Vector2.DistanceSquared(At.XY(), Enter) < 0.01f;

    /// <summary>The way the user faces on arriving at <see cref="Enter"/>.</summary>
    public ModelFacing EnterFace => IsBeside ? Face : ModelFacings.Nearest(At.XY() - Enter);

    internal ModelSeat Transformed(Matrix4x4 by) => new(
        Vector3.Transform(At, by),
        Vector2.Transform(Enter, by),
        ModelFacings.Nearest(Vector2.TransformNormal(Face.Forward(), by)),
        Via is { } via ? Vector2.Transform(via, by) : null);
}
