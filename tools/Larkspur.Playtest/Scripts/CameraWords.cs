namespace Larkspur.Playtest.Scripts;

/// <summary>What the map camera shows.</summary>
public static class CameraWords
{
    private const float Tolerance = 0.1f;

    private static Camera Camera => CameraController.Instance.Camera;

    [Word("expect-view-width")]
    public static void ExpectViewWidth(Rig rig, float units)
    {
        if (MathF.Abs(Camera.WorldRect.Width - units) > Tolerance)
            throw new PlaytestFailure($"The view is {Camera.WorldRect.Width:0.0} units wide.");
    }

    /// <summary>Drags, and expects the spot of the map that was grabbed to be under the pointer still.</summary>
    [Word("expect-drag-holds")]
    public static void ExpectDragHolds(Rig rig, float x1, float y1, float x2, float y2)
    {
        var grabbed = Camera.ScreenToWorld(new Vector2(x1, View.Size.Y - y1));
        PointerWords.Drag(rig, x1, y1, x2, y2);
        rig.Run(1);
        if (Vector2.Distance(grabbed, Camera.ScreenToWorld(new Vector2(x2, View.Size.Y - y2))) is > Tolerance and var slip)
            throw new PlaytestFailure($"The map slipped by {slip:0.0} units.");
    }

    /// <summary>Waits for the middle of a room to come into view, as when a button leads there.</summary>
    [Word("expect-view-on-room")]
    public static void ExpectViewOnRoom(Rig rig, int roomId) =>
        rig.Until(() => RoomManager.Instance.FindOfId(roomId) is { } room && Camera.WorldRect.Contains(room.AreaCenter),
            $"room {roomId} to come into view", 3);

    [Word("expect-view-on-map")]
    public static void ExpectViewOnMap(Rig rig)
    {
        var map = MapHelper.Instance.mapBounds.Bounds.Inflate(Tolerance);
        if (!map.Contains(Camera.WorldRect.Min) || !map.Contains(Camera.WorldRect.Max))
            throw new PlaytestFailure("The view has left the map.");
    }
}
