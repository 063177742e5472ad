/*
 * Adds a window, a picture or a shut door to the wall's Solids list, as thin layers stacked
 * outward from its face. Window and Picture ask Holds first and add nothing when it refuses;
 * ShutDoor makes no such test, so its caller must choose the stretch. Flat parts go through Paint
 * and Disc, which make them glow, and the rest through Add or Box. The outward distances decide
 * what covers what, so a new layer must fit between its neighbours.
 */
namespace Larkspur.Core.Hotel.Plans.Looks;

// What hangs on a wall. Each is given by its middle, and is left out when that lies on another stretch.
internal sealed partial class WallPainter
{
    /// <summary>
    /// Width of the frame alone: the curtain rod reaches 0.13 past it on each side, 1.06 in all.
    /// </summary>
    public const float WindowWidth = 0.8f;

    private static readonly string[] PictureSkies = ["sky", "lamplight", "pink"];
    private static readonly string[] PictureHills = ["leaf", "teal", "purple", "blue"];

    public void Window(float middle)
    {
        const float Sill = 0.66f, Height = 0.54f, Half = WindowWidth / 2;
        if (!Holds(middle))
            return;

        var frame = Models.Color("white");
        Add(middle - Half, 0, Sill, WindowWidth, 0.035f, Height, frame);
        // The frame comes out to 0.035, so the pane at 0.038 and the glare at 0.041 lie in front
        // of it, while the bars, 0.05 deep, cross over both.
        Paint(0.038f, Models.Color("sky"), Oblong(middle - Half + 0.05f, Sill + 0.05f, WindowWidth - 0.1f, Height - 0.1f));
        Paint(0.041f, Color.Lerp(Models.Color("sky"), Color.White, 0.55f),
            new(middle - 0.26f, Sill + 0.05f), new(middle - 0.14f, Sill + 0.05f),
            new(middle + 0.2f, Sill + Height - 0.05f), new(middle + 0.08f, Sill + Height - 0.05f));
        Add(middle - 0.018f, 0, Sill, 0.036f, 0.05f, Height, frame);
        Add(middle - Half, 0, Sill + Height * 0.55f, WindowWidth, 0.05f, 0.03f, frame);
        Add(middle - Half - 0.04f, 0, Sill - 0.03f, WindowWidth + 0.08f, 0.08f, 0.04f, frame);

        foreach (float along in (float[])[middle - Half - 0.1f, middle + Half - 0.06f])
            Solids.Add(Box(along, 0.01f, Sill - 0.02f, 0.16f, 0.06f, Height + 0.06f, style.Accent) with { Round = 0.025f });
        Add(middle - Half - 0.13f, 0.01f, Sill + Height + 0.02f, WindowWidth + 0.26f, 0.07f, 0.05f, style.Dado);
    }

    public void Picture(float middle)
    {
        const float Bottom = 0.84f, Width = 0.46f, Height = 0.36f, Frame = 0.04f;
        if (!Holds(middle))
            return;

        // Only the middle in whole tenths and the dado colour go in: 2.31 and 2.38 both give 23.
        var chance = new Scatter((int)(middle * 10), (int)style.Dado.ToArgb());
        float left = middle - Width / 2 + Frame, right = middle + Width / 2 - Frame, ground = Bottom + Frame;
        Add(middle - Width / 2, 0, Bottom, Width, 0.035f, Height, Models.Color("brass"));
        Paint(0.038f, Models.Color(chance.Pick(PictureSkies)), Oblong(left, ground, right - left, Height - 2 * Frame));
        // The highest peak is below 0.22 and the sky is 0.28 high, so the hills stay inside the
        // frame.
        Paint(0.041f, Models.Color(chance.Pick(PictureHills)),
            new(left, ground), new(right, ground), new(right, ground + 0.09f), new(middle + 0.09f, ground + 0.14f),
            new(middle + 0.02f, ground + 0.09f), new(middle - 0.08f, ground + chance.Next(0.16f, 0.22f)),
            new(left, ground + 0.06f));
        Disc(right - 0.07f, 0.044f, ground + 0.21f, 0.035f, Models.Color("orange"));
    }

    /// <summary>The shut door of a room that is still to be built, with the plus that invites a tap.</summary>
    public void ShutDoor(float middle)
    {
        Add(middle - 0.45f, 0, 0, 0.9f, 0.04f, 1.12f, Trim);
        Add(middle - 0.38f, 0, 0, 0.76f, 0.05f, 1.05f, Models.Color("oak"));
        Add(middle - 0.55f, 0, 0, 1.1f, 0.3f, 0.06f, Models.Color("stone"));
        Disc(middle, 0.06f, 0.66f, 0.27f, Models.Color("gold"));
        // Both bars centre on the disc's height of 0.66: 0.61 + 0.05 here, 0.49 + 0.17 below.
        Paint(0.065f, Color.White, Oblong(middle - 0.17f, 0.61f, 0.34f, 0.1f));
        Paint(0.065f, Color.White, Oblong(middle - 0.05f, 0.49f, 0.1f, 0.34f));
    }

    /// <summary>
    /// Both ends are excluded, and the width of the fitting is not considered.
    /// </summary>
    private bool Holds(float along) => along > run.From && along < run.To;

    private void Paint(float outward, Color color, params Vector2[] outline) =>
        Solids.Add(Solid.Polygon(color, Array.ConvertAll(outline, point => At(point.X, outward, point.Y))) with { Glow = true });

    private void Disc(float along, float outward, float z, float radius, Color color)
    {
        var at = At(along, outward, z);
        // The axis points out of the wall: one that runs along X faces along Y.
        Solids.Add(Solid.Disc(at.X, at.Y, at.Z, radius, color, run.AlongX ? SolidAxis.Y : SolidAxis.X) with { Glow = true });
    }

    private static Vector2[] Oblong(float along, float z, float length, float height) =>
        [new(along, z), new(along + length, z), new(along + length, z + height), new(along, z + height)];
}
