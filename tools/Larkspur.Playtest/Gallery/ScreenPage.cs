namespace Larkspur.Playtest.Gallery;

/// <summary>
/// The base of a page that pictures screens over a running hotel, in the three shapes that the window can take.
/// </summary>
public abstract class ScreenPage : IGalleryPage
{
    private static readonly Vector2[] OtherShapes = [new(450, 1000), new(700, 1000)];

    protected Rig Rig { get; private set; } = null!;

    protected Album Album { get; private set; } = null!;

    protected virtual int HotelId => 1001;

    /// <summary>The player has coins and gems to spend, and the first guests have arrived.</summary>
    public void Paint(Rig rig, Album album)
    {
        (Rig, Album) = (rig, album);
        rig.StartHotel(HotelId);
        DataHelper.AddPlayerItems(
            [new PlayerItem { type = PlayerItemType.Coin, num = 12000 },
                new PlayerItem { type = PlayerItemType.Gems, num = 85 }]);
        rig.Run(20);
        rig.ClosePopups();
        PaintScreens();
    }

    protected abstract void PaintScreens();

    /// <summary>Opens a screen, pictures it when it has settled, and closes it again.</summary>
    protected void Screen(string name, Action open)
    {
        open();
        Rig.Run(1);
        Shot(name);
        Rig.ClosePopups();
    }

    /// <summary>Pictures what shows now: as NAME at the run's size, and side by side at the extremes as NAME-shapes.</summary>
    protected void Shot(string name)
    {
        Album.Shot(name);
        var size = Rig.Host.ViewSize;
        var shapes = Array.ConvertAll(OtherShapes, shape =>
        {
            Resize(shape);
            Legibility.Report($"{name} at {shape.X}x{shape.Y}");
            return Rig.Capture();
        });
        Album.Picture($"{name}-shapes", shapes.Sum(shape => shape.Width), shapes[0].Height, canvas =>
        {
            foreach (var shape in shapes)
            {
                canvas.DrawImage(shape, 0, 0, SkiaSharp.SKSamplingOptions.Default);
                canvas.Translate(shape.Width, 0);
                shape.Dispose();
            }
        });
        Resize(size);
    }

    // A list fills its rows afresh at a new width, and their texts and figures arrive a few frames later: a window
    // that has taken this shape shows them, so the picture waits for them too.
    private void Resize(Vector2 size)
    {
        Rig.Host.ViewSize = size;
        Rig.Run(0.25);
    }
}
