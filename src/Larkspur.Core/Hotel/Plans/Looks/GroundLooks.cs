namespace Larkspur.Core.Hotel.Plans.Looks;

/// <summary>The flat shapes of everything under foot out of doors.</summary>
internal static class GroundLooks
{
    public static List<Solid> Within(HotelLayout layout, TileArea window)
    {
        var layer = new FloorLayer(window);
        layer.Lay(layout.Finishes.Floor(layout.Plan.ground), window.Grown(4));

        // The kerbs of a run of like patches go down first, so that none crosses a place where two walks meet.
        var patches = layout.Plan.grounds;
        for (int i = 0; i < patches.Length; i++)
        {
            var (floor, finish) = (patches[i].Floor, layout.Finishes.Floor(patches[i].Floor));
            if (i == 0 || patches[i - 1].Floor != floor)
            {
                foreach (var patch in patches.Skip(i).TakeWhile(patch => patch.Floor == floor))
                    layer.LayEdge(finish, patch.Area, patch.Round);
            }
            layer.Lay(finish, patches[i].Area, patches[i].Round);
        }

        var shade = Models.Color("ink").WithAlpha(0.08f);
        foreach (var room in layout.Rooms.Where(room => room.Style.Walls != WallKind.Kerb))
        {
            layer.Fill(room.Area.Grown(0.2f).Moved(new(0.08f, 0.03f)), shade, 0.1f);
            layer.Fill(room.Area.Grown(0.28f).Moved(new(0.14f, 0.05f)), shade, 0.2f);
        }
        return layer.Solids;
    }
}
