using Larkspur.Playtest.Soak;

namespace Larkspur.Playtest.Gallery;

/// <summary>A hotel new and fully built, by day and by night, and each of its rooms close up with people in it.</summary>
public abstract class HotelPage(int hotelId) : IGalleryPage
{
    private const int Afternoon = 170000, Evening = 203000;

    public void Paint(Rig rig, Album album)
    {
        FullHotel.Open(rig, hotelId);
        rig.Run(45);
        Picture(album, "new-opening", Camera.Main!.WorldRect, 720);
        Picture(album, "new", Layout.Plan.view.InWorld, 1800);

        FullHotel.BuildEverything(rig);
        rig.Until(() => TimeSystem.timeId >= Afternoon, "the afternoon", seconds: 720);
        Picture(album, "built", Layout.Plan.view.InWorld, 1800);
        foreach (var room in Layout.Rooms)
            Picture(album, $"room-{room.Id}", room.Area.Grown(0.6f).WorldBounds.Offset(new(0, 0.3f)).Inflate(0.3f), 900);

        rig.Until(() => TimeSystem.timeId >= Evening, "the evening", seconds: 720);
        Picture(album, "night-opening", Camera.Main.WorldRect, 720);
        Picture(album, "night", Layout.Plan.view.InWorld, 1800);
    }

    private static HotelLayout Layout => World.Find<HotelSite>()!.Layout;

    /// <summary>Paints a part of the map without the screens, by lending the camera to it for a moment.</summary>
    private void Picture(Album album, string name, Rect part, int width)
    {
        var (size, main) = (new Vector2(width, MathF.Round(width * part.Height / part.Width)), Camera.Main!);
        var (position, zoom) = (main.SceneObject.Position2D, main.Size);
        (main.SceneObject.Position2D, main.Size, main.TextureSize) = (part.Center, part.Height / 2, size);
        IsoSpriteSortingManager.UpdateSorting();
        album.Picture($"hotel-{hotelId}-{name}", width, (int)size.Y, canvas => Painter.DrawStill(canvas, main));
        (main.SceneObject.Position2D, main.Size, main.TextureSize) = (position, zoom, Vector2.Zero);
    }
}

public sealed class InnHotelPage() : HotelPage(1001);

public sealed class ResortHotelPage() : HotelPage(1002);

public sealed class LodgeHotelPage() : HotelPage(2001);
