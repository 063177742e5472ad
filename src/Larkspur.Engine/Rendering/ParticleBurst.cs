/*
 * Stores a start time and a play count, from which Particles.Draw works out the particles anew
 * each frame, so none is kept or stepped.
 */
using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>Shows bursts of particles in the world, afresh each time it is enabled.</summary>
public sealed class ParticleBurst : Renderer
{
    public Particles[] bursts = [];

    private float _startedAt;
    private int _plays;

    public ParticleBurst() => SortingLayer = SortingLayer.Effects;

    public override Rect LocalBounds
    {
        get
        {
            // The furthest-reaching burst sets the square; with no bursts it has no size.
            var reach = 0f;
            foreach (var burst in bursts)
                reach = MathF.Max(reach, burst.Reach);
            return Rect.FromCenter(Vector2.Zero, new Vector2(2 * reach));
        }
    }

    public void Play() => (_startedAt, _plays) = (Time.Now, _plays + 1);

    protected override void OnEnabled() => Play();

    protected internal override void Draw(SKCanvas canvas)
    {
        // The seed stays fixed within a play, so particles keep their paths between frames: object
        // 2, play 3, burst 1 gives 262 + 51 + 1 = 314.
        for (var i = 0; i < bursts.Length; i++)
            bursts[i].Draw(canvas, Time.Now - _startedAt, SceneObject.Id * 131 + _plays * 17 + i, Color);
    }
}
