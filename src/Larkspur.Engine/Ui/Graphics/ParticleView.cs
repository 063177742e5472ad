using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>Shows bursts of particles around the widget's pivot, in design pixels, afresh each time it is enabled.</summary>
public sealed class ParticleView : Graphic
{
    public Particles[] bursts = [];

    private float _startedAt;
    private int _plays;

    public ParticleView() => TakesPointer = false;

    internal override void Draw(SKCanvas canvas, SKRect box, Shade shade)
    {
        for (var i = 0; i < bursts.Length; i++)
            bursts[i].Draw(canvas, Time.Now - _startedAt, _plays * 17 + i, Color.WithAlpha(Alpha * shade.Alpha));
    }

    protected override void OnEnabled() => (_startedAt, _plays) = (Time.Now, _plays + 1);
}
