/*
 * Checks the sorting orders of the running game against where things stand. Both words first jump
 * the camera to their subject and let some frames pass. One then compares moving sprites with an
 * item's line frame by frame, the other compares seated figures with their seats a single time.
 */
namespace Larkspur.Playtest.Scripts;

/// <summary>What is drawn in front of what.</summary>
public static class DepthWords
{
    /// <summary>World units by which somebody must clear an item's line before the order is held against it.</summary>
    private const float Clearance = 0.15f;

    /// <summary>Watches an item with a line until people have been drawn on both sides of it, each by where they stood.</summary>
    [Word("watch-depth")]
    public static void WatchDepth(Rig rig, int roomId, int locateId)
    {
        var item = RoomManager.Instance.FindOfId(roomId)!.FindRoomItemOfLocateId(locateId)!;
        CameraController.Instance.FreeFollow(item.GetCenterPosition(), jump: true);
        rig.Run(0.6);

        var counter = item.SceneObject.FindInChildren<IsoSpriteSorting>()!;
        var (from, to) = (counter.SortingPoint1.XY(), counter.SortingPoint2.XY());
        var sidesSeen = new HashSet<bool>();
        rig.Until(() =>
        {
            foreach (var person in IsoSpriteSortingManager.SortedSprites.Where(sorter => sorter.isMovable))
            {
                // Share of the way along the line by X: from X 2 to 4, somebody at 3 gives 0.5. If
                // both ends have the same X, the division gives no number from 0 to 1, and
                // everybody is skipped.
                var along = (person.Position.X - from.X) / (to.X - from.X);
                var above = person.Position.Y - float.Lerp(from.Y, to.Y, along);
                if (along is not (>= 0 and <= 1) || MathF.Abs(above) < Clearance
                    || !IsoSpriteSortingManager.CalculateBoundsIntersection(person, counter))
                {
                    continue;
                }

                // Above the line must go with a lower sorting order: somebody 0.3 above it with
                // order 12 against the item's 10 fails at once.
                if (above > 0 != person.RendererSortingOrder < counter.RendererSortingOrder)
                    throw new PlaytestFailure($"\"{person.SceneObject.FullPath}\" is drawn on the wrong side.");
                sidesSeen.Add(above > 0);
            }
            return sidesSeen.Count == 2;
        }, "people on both sides of the item");
    }

    [Word("expect-drawn-with-seats")]
    public static void ExpectDrawnWithSeats(Rig rig, int roomId)
    {
        var room = RoomManager.Instance.FindOfId(roomId)!;
        CameraController.Instance.FreeFollow(room.AreaCenter, jump: true);
        rig.Run(0.2);
        var taken = room.FindPresetItems().SelectMany(item => item.Preset!.seats).Where(seat => seat.attached).ToList();
        // The empty list needs its own test, since Exists would find no mismatch in it.
        if (taken is []
            || taken.Exists(seat => seat.User!.FindInChildren<Figure>()!.Order != seat.isoSorter!.RendererSortingOrder))
        {
            throw new PlaytestFailure("Nobody sits here, or somebody is not drawn at the depth of their seat.");
        }
    }
}
