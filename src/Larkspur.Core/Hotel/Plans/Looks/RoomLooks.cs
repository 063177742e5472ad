/*
 * Builds a room's shell in two forms: open, with Floor for the ground and Wall for one run at a
 * time, or closed, with Shut for the whole building. Floor paints through one FloorLayer from the
 * bottom up, so its calls must keep their order. Wall and Facade leave the wall itself to a
 * WallPainter, which is raised before openings are added. The results are not moved by the room's
 * Origin.
 */
namespace Larkspur.Core.Hotel.Plans.Looks;

/// <summary>The solids of a room's shell, in the room's own tiles.</summary>
internal static class RoomLooks
{
    private const float Eaves = 0.16f, RoofPitch = 0.6f, HighestRoof = 1.7f;

    private static readonly Vector2 BaySize = new(1.6f, 2.9f);

    public static List<Solid> Floor(RoomLayout room, Finishes finishes)
    {
        var (plan, style) = (room.Plan, room.Style);
        var area = TileArea.At(default, plan.size);
        var painter = new FloorLayer(area.Grown(1));
        // This base reaches under the walls and shows in the doorways, where no wall covers it.
        painter.Fill(area.Grown(WallRun.Thickness), finishes.Floor(style.Floor).Second);
        painter.Lay(finishes.Floor(style.Floor), area);
        foreach (var patch in plan.floors)
            painter.Lay(finishes.Floor(patch.Floor), patch.Area);
        foreach (var rug in plan.rugs)
            painter.LayRug(rug, style.Accent);
        // These corners are used as the middles of bays: (2, 3) gives a bay from (1.2, 1.55) to
        // (2.8, 4.45). A plan without parking marks none.
        foreach (var middle in plan.parking?.Bays.Corners ?? [])
            MarkBay(painter, TileArea.At(middle - BaySize / 2, BaySize), style.Accent);

        // Shade gathers along the foot of the tall walls.
        var shade = Models.Color("ink").WithAlpha(0.05f);
        foreach (var run in room.Walls.Where(run => run.Height > 0.5f))
        {
            // Strips 0.1, 0.2 and 0.3 deep overlap, so the shade is darkest at the wall. The limit
            // of 0.35 keeps float rounding from deciding whether the third is drawn.
            for (float reach = 0.1f; reach < 0.35f; reach += 0.1f)
                painter.Fill(TileArea.Between(run.Point(run.From, 0), run.Point(run.To, reach)), shade);
        }
        return painter.Solids;
    }

    public static List<Solid> Wall(RoomLayout room, WallRun run)
    {
        var painter = new WallPainter(run, room.Style).Raise();
        if (run.IsBack)
        {
            Array.ForEach(run.AlongX ? room.Plan.windows.right : room.Plan.windows.left, painter.Window);
            Array.ForEach(run.AlongX ? room.Plan.pictures.right : room.Plan.pictures.left, painter.Picture);
        }
        return painter.Solids;
    }

    /// <summary>The room from outside, before it is built. Its roof is too flat to hide more than its walls do.</summary>
    public static List<Solid> Shut(RoomLayout room)
    {
        // Apart from logs, all wall kinds are shown as plaster, so a fenced or kerbed room also
        // gets full walls here.
        var style = room.Style.Walls is WallKind.Logs ? room.Style : room.Style with { Walls = WallKind.Plaster };
        var shell = TileArea.At(default, room.Plan.size).Grown(WallRun.Thickness);
        return
        [
            Solid.Box(shell.X, shell.Y, 0, shell.Width - 0.1f, shell.Depth - 0.1f, WallRun.FullHeight, style.Wall),
            .. Facade(room.Plan, ModelFacing.LeftDown, style),
            .. Facade(room.Plan, ModelFacing.RightDown, style),
            .. Roof(shell, style.Roof, style.Trim ?? Models.Color("white")),
        ];
    }

    private static IEnumerable<Solid> Roof(TileArea shell, Color tiles, Color trim)
    {
        const float Fascia = 0.09f, Base = WallRun.FullHeight + Fascia, Course = 0.24f;

        // Eaves at the back would overhang the neighbours.
        var roof = TileArea.At(shell.Min, shell.Size + new Vector2(Eaves));
        // A 6 by 4 room has a roof of 6.44 by 4.44, so the reach is 2.2 and the rise 1.32. Taking
        // off 0.02 leaves a ridge 0.04 across instead of none.
        float reach = MathF.Min(roof.Width, roof.Depth) / 2 - 0.02f, rise = MathF.Min(reach * RoofPitch, HighestRoof);
        yield return Solid.Box(roof.X, roof.Y, WallRun.FullHeight, roof.Width, roof.Depth, Fascia, trim);
        yield return Solid.Box(roof.X, roof.Y, Base, roof.Width, roof.Depth, rise, tiles) with
        {
            Inset = new(reach),
            Stripes = new(StripeRun.Z, rise * Course / reach, Color.Lerp(tiles, Models.Color("navy"), 0.12f)),
        };

        var (ridge, capping) = (roof.Grown(-reach), Color.Lerp(tiles, Color.White, 0.3f));
        yield return Solid.Rod(ridge.Min.WithZ(Base + rise), ridge.Max.WithZ(Base + rise), 0.08f, capping);
        foreach (var corner in (Vector2[])[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
        {
            Vector2 foot = roof.Min + roof.Size * corner, top = ridge.Min + ridge.Size * corner;
            yield return Solid.Rod(foot.WithZ(Base), top.WithZ(Base + rise), 0.06f, capping);
        }

        // At 0.6 of the reach the slope has climbed 0.6 of the rise, so a chimney as tall as the
        // rise stands clear of it.
        var (x, y) = (roof.Max.X - reach * 0.6f, roof.Center.Y - 0.5f);
        yield return Solid.Box(x, y, Base, 0.42f, 0.42f, rise, Models.Color("clay"));
        var pot = Solid.Box(x - 0.05f, y - 0.05f, Base + rise, 0.52f, 0.52f, 0.1f, Models.Color("cream"));
        yield return pot with { Hollow = 0.12f };

        // A dormer on the slope that faces the door.
        (x, y) = (roof.Center.X - 0.45f, roof.Max.Y - reach * 0.3f);
        // The front stands 0.3 of the reach in, where the slope is 0.3 of the rise high, so the
        // sill meets the roof. The back runs on to 0.9 of the reach, into the slope.
        float sill = Base + rise * 0.3f, back = reach * 0.6f;
        yield return Solid.Box(x, y - back, sill, 0.9f, back, 0.45f, Models.Color("cream"));
        yield return Solid.Wedge(x - 0.1f, y - back, sill + 0.45f, 1.1f, back + 0.08f, 0.3f, capping, WedgeTop.RidgeY);
        yield return Solid.Box(x + 0.15f, y, sill + 0.08f, 0.27f, 0.01f, 0.3f, Models.Color("sky")) with { Glow = true };
        yield return Solid.Box(x + 0.48f, y, sill + 0.08f, 0.27f, 0.01f, 0.3f, Models.Color("sky")) with { Glow = true };
    }

    private static List<Solid> Facade(RoomPlan plan, ModelFacing side, RoomStyle style)
    {
        // A whole side starts at 0, so it is extended to the shell's back corner.
        var run = WallRun.Whole(plan.size, side, WallRun.FullHeight) with { From = -WallRun.Thickness };
        var painter = new WallPainter(run, style).Raise();
        var door = Array.Find(plan.doors, door => door.Side == side);
        if (door is not null)
            painter.ShutDoor(door.At);

        // A side of 6 is 6.28 long here and gets four windows, evenly spaced. Those too near the
        // door are skipped, and the others keep their places.
        int windows = (int)(run.Length / 1.5f);
        for (int i = 0; i < windows; i++)
        {
            float middle = run.From + run.Length * (i + 0.5f) / windows;
            if (door is null || MathF.Abs(middle - door.At) > WallPainter.WindowWidth + 0.25f)
                painter.Window(middle);
        }
        return painter.Solids;
    }

    private static void MarkBay(FloorLayer painter, TileArea bay, Color paint)
    {
        const float Line = 0.07f;
        // Side lines are centred on the bay's edges, so bays that touch side by side share one
        // line. The end at the greater y stays open.
        painter.Fill(bay with { X = bay.X - Line / 2, Width = Line }, paint);
        painter.Fill(bay with { X = bay.Max.X - Line / 2, Width = Line }, paint);
        painter.Fill(bay with { Depth = Line }, paint);
    }
}
