/*
 * Paints two sheets for the album: one of the particle effects at fixed moments, and one of the
 * toll gate with its arm at four angles. Paint only gathers captions and paint actions; the
 * drawing in Moment happens when Album.Sheet calls those actions with a cell's area.
 */
using SkiaSharp;

namespace Larkspur.Playtest.Gallery;

/// <summary>Each particle effect at several moments of its life, and the toll gate's arm on its way up.</summary>
public sealed class EffectsPage : IGalleryPage
{
    private const int Side = 200;
    private static readonly float[] Moments = [0.05f, 0.15f, 0.3f, 0.5f, 0.8f, 1.3f];
    private static readonly SKColor Lawn = new(0xff8fcf72);

    public void Paint(Rig rig, Album album)
    {
        var cells =
            from location in Content.Locate<Template>("Fx")
            let effect = Content.Load<Template>(location.Address).Prototype
            where effect.Get<FxActor>() is not null
            from seconds in Moments
            select ($"{effect.Name} {seconds} s", Moment(effect, seconds));
        // An effect fills six cells and a row holds twelve, so two effects share a row; three
        // effects make 18 cells in two rows.
        album.Sheet("effects", 2 * Moments.Length, new SKSizeI(Side, Side), [.. cells]);

        var gate = Models.Get("toll_gate");
        // Four columns match the four angles, which gives each facing its own row.
        album.Sheet("effects-gate", 4, Side,
            from facing in (ModelFacing[])[ModelFacing.LeftDown, ModelFacing.RightDown]
            from degrees in (float[])[0, 30, 60, 85]
            let pieces = gate.Look(1, facing).Pieces
            select ($"{facing} {degrees}°", new Sprite("gate", new Rect(-1.6f, -1.3f, 3.2f, 2.6f), canvas =>
            {
                foreach (var piece in pieces)
                    piece.Swung(degrees).Paint(canvas);
            })));
    }

    private static Action<SKCanvas, SKRect> Moment(SceneObject effect, float seconds) => (canvas, area) =>
    {
        // Leaves a one-pixel gap around the cell and keeps far-flung particles out of its
        // neighbours. Album.Sheet restores the canvas afterwards.
        canvas.ClipRect(SKRect.Inflate(area, -1, -1));
        canvas.DrawColor(Lawn);
        canvas.Translate(area.MidX, area.MidY);
        if (effect.Get<ParticleView>() is { } onScreen)
        {
            canvas.Scale(onScreen.bursts.Max(burst => burst.Reach) > 1000 ? 0.2f : 1);
            Draw(onScreen.bursts);
        }

        foreach (var onMap in effect.FindAllInChildren<ParticleBurst>(includeInactive: true))
        {
            // Undoes the scale and shift after each burst, which would otherwise add up.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(70);
            canvas.Translate(onMap.Position.XY().ToSkia());
            Draw(onMap.bursts);
        }

        void Draw(Particles[] bursts)
        {
            // The index serves as seed, so a burst gets the same one in every picture.
            foreach (var (seed, burst) in bursts.Index())
                burst.Draw(canvas, seconds, seed, Color.White);
        }
    };
}
