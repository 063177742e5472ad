namespace Larkspur.Core.Hotel.Plans.Looks;

/// <summary>The solids of a room's shell, in the room's own tiles.</summary>
internal static class RoomLooks
{
    private const float Eaves = 0.3f, RoofPitch = 0.5f;

    private static readonly Vector2 BaySize = new(1.6f, 2.9f);

    public static List<Solid> Floor(RoomLayout room, Finishes finishes)
    {
        var (plan, style) = (room.Plan, room.Style);
        var area = TileArea.At(default, plan.size);
        var painter = new FloorLayer(area.Grown(1));
        painter.Fill(area.Grown(WallRun.Thickness), style.Walls == WallKind.Kerb ? finishes.Floor(style.Floor).Color : style.Dado);
        painter.Lay(finishes.Floor(style.Floor), area);
        foreach (var patch in plan.floors)
            painter.Lay(finishes.Floor(patch.Floor), patch.Area);
        foreach (var rug in plan.rugs)
            painter.LayRug(rug, style.Accent);
        foreach (var middle in plan.parking?.Bays.Corners ?? [])
            MarkBay(painter, TileArea.At(middle - BaySize / 2, BaySize), style.Accent);

        // Shade gathers along the foot of the tall walls.
        var shade = Models.Color("ink").WithAlpha(0.05f);
        foreach (var run in room.Walls.Where(run => run.Height > 0.5f))
        {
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

    /// <summary>The room from outside, as it stands before it is built. Its roof is too flat to hide more than its walls do.</summary>
    public static List<Solid> Shut(RoomLayout room)
    {
        var style = room.Style.Walls is WallKind.Logs ? room.Style : room.Style with { Walls = WallKind.Plaster };
        var shell = TileArea.At(default, room.Plan.size).Grown(WallRun.Thickness);
        List<Solid> solids = [Solid.Box(shell.X, shell.Y, 0, shell.Width - 0.1f, shell.Depth - 0.1f, WallRun.FullHeight, style.Wall)];
        solids.AddRange(Facade(room.Plan, ModelFacing.LeftDown, style));
        solids.AddRange(Facade(room.Plan, ModelFacing.RightDown, style));

        // Eaves at the back would overhang the neighbours.
        var roof = TileArea.At(shell.Min, shell.Size + new Vector2(Eaves - WallRun.Thickness));
        float reach = MathF.Min(MathF.Min(roof.Width, roof.Depth) / 2 - 0.1f, 2.6f), rise = reach * RoofPitch;
        float eavesTop = WallRun.FullHeight + 0.07f;
        var deep = Color.Lerp(style.Roof, Models.Color("navy"), 0.1f);
        solids.Add(Solid.Box(roof.X, roof.Y, WallRun.FullHeight, roof.Width, roof.Depth, 0.07f, Models.Color("white")));
        solids.Add(Solid.Box(roof.X, roof.Y, eavesTop, roof.Width, roof.Depth, rise, style.Roof) with
        {
            Inset = new(reach),
            Stripes = new(StripeRun.Z, rise / 9, deep),
        });

        var ridge = roof.Grown(0.06f - reach);
        solids.Add(Solid.Box(ridge.X, ridge.Y, eavesTop + rise - 0.04f, ridge.Width, ridge.Depth, 0.08f, deep) with { Round = 0.03f });
        var chimney = new Vector2(roof.Max.X - reach * 0.75f, roof.Center.Y - 0.2f);
        solids.Add(Solid.Box(chimney.X, chimney.Y, eavesTop, 0.42f, 0.42f, rise + 0.2f, Models.Color("clay")));
        solids.Add(Solid.Box(chimney.X - 0.05f, chimney.Y - 0.05f, eavesTop + rise + 0.2f, 0.52f, 0.52f, 0.1f, Models.Color("cream"))
            with
        { Hollow = 0.12f });
        return solids;
    }

    private static List<Solid> Facade(RoomPlan plan, ModelFacing side, RoomStyle style)
    {
        var run = WallRun.Whole(plan.size, side, WallRun.FullHeight) with { From = -WallRun.Thickness };
        var painter = new WallPainter(run, style).Raise();
        var door = Array.Find(plan.doors, door => door.Side == side);
        if (door is not null)
            painter.ShutDoor(door.At);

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
        painter.Fill(bay with { X = bay.X - Line / 2, Width = Line }, paint);
        painter.Fill(bay with { X = bay.Max.X - Line / 2, Width = Line }, paint);
        painter.Fill(bay with { Depth = Line }, paint);
    }
}
