/*
 * Keeps registered sorters in three lists, for floors, statics and movables, and numbers their
 * renderers from them. Floors are sorted and numbered below zero when one registers, and take no
 * part in the frame's pass. Statics record on registering which overlapping statics lie behind
 * them. Each update filters statics and movables by sight, copies their boxes, compares the
 * movables with what they overlap, and hands both lists to TopologicalSort, whose result is
 * numbered from 0. Each step reads what the one before it left, so their order must stay.
 */
using System.Runtime.InteropServices;

namespace Larkspur.Core.Sorting;

/// <summary>
/// Gives every visible sorter its drawing order, each frame. Static pairs are compared once, when they register.
/// The lists belong to the class, because a scene's sorters may start before the manager exists.
/// </summary>
public sealed class IsoSpriteSortingManager : ClassSingleton<IsoSpriteSortingManager>, IGameLooper
{
    private static readonly List<IsoSpriteSorting> floorSpriteList = new(64);
    private static readonly List<IsoSpriteSorting> staticSpriteList = new(256);
    private static readonly List<IsoSpriteSorting> moveableSpriteList = new(64);
    /// <summary>
    /// Refilled by each pass. StaticBoxes runs parallel to this list and MovingBoxes to the next
    /// one, so an index stands for the same sorter in both.
    /// </summary>
    private static readonly List<IsoSpriteSorting> currentlyVisibleStaticSpriteList = new(256);
    private static readonly List<IsoSpriteSorting> currentlyVisibleMoveableSpriteList = new(64);

    // The boxes of the visible sorters side by side, so that the inner loops touch nothing else.
    private static readonly List<Bounds2D> StaticBoxes = new(256), MovingBoxes = new(64);

    /// <summary>
    /// Runs once, before the class is first used, so Clear is subscribed a single time.
    /// </summary>
    static IsoSpriteSortingManager() => Runtime.Started += Clear;

    /// <summary>The result of the latest pass, back to front.</summary>
    public static List<IsoSpriteSorting> SortedSprites { get; } = new(64);

    /// <summary>Takes the sorter's box as it is now. One that is registered already is left as it is.</summary>
    public static void RegisterSprite(IsoSpriteSorting sorter)
    {
        if (sorter.Home is not null)
            return;

        sorter.CalcMaxBounds();
        // The flags are read only here, and a floor wins over a movable. Changing them later has
        // no effect on the list until the sorter is unregistered and registered again.
        sorter.Home = sorter.renderBelowAll ? floorSpriteList : sorter.isMovable ? moveableSpriteList : staticSpriteList;
        sorter.Home.Add(sorter);
        if (sorter.Home == floorSpriteList)
        {
            // The newcomer may land anywhere among the floors, and the first number depends on
            // their count, so all are numbered anew: three floors get -4, -3 and -2, and a fourth
            // makes the first -5.
            SortListSimple(floorSpriteList);
            SetSortOrderNegative(floorSpriteList);
        }
        else if (sorter.Home == staticSpriteList)
        {
            SetupStaticDependencies(sorter);
        }
    }

    /// <summary>
    /// A sorter that never registered passes through harmlessly. The remaining floors keep their
    /// numbers, as a gap does not change their order.
    /// </summary>
    public static void UnregisterSprite(IsoSpriteSorting sorter)
    {
        sorter.Home?.Remove(sorter);
        sorter.Home = null;
        RemoveStaticDependencies(sorter);
    }

    public static void Clear()
    {
        // Must run before the lists are emptied, because Concat reads them only as the loop goes.
        // A null Home lets a sorter register again.
        foreach (var sorter in floorSpriteList.Concat(staticSpriteList).Concat(moveableSpriteList))
        {
            sorter.Home = null;
            sorter.staticDependencies.Clear();
            sorter.inverseStaticDependencies.Clear();
        }
        floorSpriteList.Clear();
        staticSpriteList.Clear();
        moveableSpriteList.Clear();
        currentlyVisibleStaticSpriteList.Clear();
        currentlyVisibleMoveableSpriteList.Clear();
    }

    public static void UpdateSorting()
    {
        FilterListByVisibility(staticSpriteList, currentlyVisibleStaticSpriteList);
        FilterListByVisibility(moveableSpriteList, currentlyVisibleMoveableSpriteList);
        BeginPass(currentlyVisibleStaticSpriteList, StaticBoxes);
        BeginPass(currentlyVisibleMoveableSpriteList, MovingBoxes);
        CompareMovingWithStatic();
        CompareMovingWithMoving();

        SortedSprites.Clear();
        // Statics are visited first, so a movable that no static waits for, directly or through
        // others, comes after them all and is drawn over them.
        TopologicalSort.Sort(currentlyVisibleStaticSpriteList, currentlyVisibleMoveableSpriteList, SortedSprites);
        SetSortOrderBasedOnListOrder(SortedSprites);
    }

    public static void FilterListByVisibility(List<IsoSpriteSorting> full, List<IsoSpriteSorting> destination)
    {
        destination.Clear();
        foreach (var sorter in full)
        {
            // A dead entry stays in the full list, so it is reported again on each pass until it
            // is unregistered.
            if (!sorter.IsAlive())
            {
                Dbg.Error("IsoSpriteSortingManager FilterListByVisibility ItemMissing");
                sorter?.InSight = false;
                continue;
            }

            sorter.InSight = !sorter.ignoreSort && sorter.HasVisibleRenderer;
            // A forced sorter that is out of sight is ordered and numbered, but InSight stays
            // false, so statics in front of it leave it out of their active dependencies.
            if (sorter.InSight || (sorter.forceSort && !sorter.ignoreSort))
            {
                // One pass uses the request up, even if the sorter was in sight anyway. Under
                // ignoreSort it stays set and waits.
                sorter.forceSort = false;
                destination.Add(sorter);
            }
        }
    }

    /// <summary>An insertion sort: depth is no total order, which the library's sort does not tolerate.</summary>
    public static void SortListSimple(List<IsoSpriteSorting> list)
    {
        for (var next = 1; next < list.Count; next++)
        {
            // The entry steps back past each neighbour that belongs in front of it and stops at
            // the first that does not. Ties keep their order, and a dead entry also ends the walk.
            for (var i = next; i > 0 && IsInFront(list[i - 1], list[i]); i--)
                (list[i - 1], list[i]) = (list[i], list[i - 1]);
        }

        static bool IsInFront(IsoSpriteSorting a, IsoSpriteSorting b) =>
            a.IsAlive() && b.IsAlive() && IsoSpriteSorting.CompareIsoSorters(a, b) > 0;
    }

    /// <summary>Numbers the list upwards so that it ends at -2.</summary>
    public static void SetSortOrderNegative(List<IsoSpriteSorting> list) => Number(list, -list.Count - 1);

    public static void SetSortOrderBasedOnListOrder(List<IsoSpriteSorting> list) => Number(list, 0);

    public static bool CalculateBoundsIntersection(IsoSpriteSorting a, IsoSpriteSorting b) => a.TheBounds.Intersects(b.TheBounds);

    public void OnUpdate(float deltaTime) => UpdateSorting();

    protected override void OnDestroy() => Clear();

    private static void Number(List<IsoSpriteSorting> list, int first)
    {
        for (var i = 0; i < list.Count; i++)
            list[i].RendererSortingOrder = first + i;
    }

    private static void SetupStaticDependencies(IsoSpriteSorting sorter)
    {
        foreach (var other in staticSpriteList)
        {
            // The sorter is already in the list, so it has to be kept from being compared with
            // itself.
            var order = other != sorter && CalculateBoundsIntersection(sorter, other)
                ? IsoSpriteSorting.CompareIsoSorters(sorter, other)
                : 0;
            if (order == 0)
                continue;
            // A negative order puts the first argument behind. The link is stored at both ends, so
            // that removal can reach the neighbours without searching the whole list.
            var (behind, front) = order < 0 ? (sorter, other) : (other, sorter);
            front.staticDependencies.Add(behind);
            behind.inverseStaticDependencies.Add(front);
        }
    }

    private static void RemoveStaticDependencies(IsoSpriteSorting sorter)
    {
        // The sorter's own lists are the only way to its neighbours, so they are cleared last.
        foreach (var front in sorter.inverseStaticDependencies)
            front.staticDependencies.Remove(sorter);
        foreach (var behind in sorter.staticDependencies)
            behind.inverseStaticDependencies.Remove(sorter);
        sorter.inverseStaticDependencies.Clear();
        sorter.staticDependencies.Clear();
    }

    private static void BeginPass(List<IsoSpriteSorting> visible, List<Bounds2D> boxes)
    {
        boxes.Clear();
        foreach (var sorter in visible)
        {
            // Statics need this too, since a movable that stood behind one in the last pass has
            // left its entry there.
            sorter.movingDependencies.Clear();
            boxes.Add(sorter.TheBounds);
        }
    }

    private static void CompareMovingWithStatic()
    {
        // The span looks straight into the list's array, so nothing may be added to StaticBoxes
        // while it is in use.
        var boxes = CollectionsMarshal.AsSpan(StaticBoxes);
        for (var m = 0; m < MovingBoxes.Count; m++)
        {
            var (moving, box) = (currentlyVisibleMoveableSpriteList[m], MovingBoxes[m]);
            for (var s = 0; s < boxes.Length; s++)
            {
                if (!box.Intersects(boxes[s]))
                    continue;
                var still = currentlyVisibleStaticSpriteList[s];
                // Zero adds no dependency, and the sort may then put either one first.
                var order = IsoSpriteSorting.CompareIsoSorters(moving, still);
                if (order > 0)
                    moving.movingDependencies.Add(still);
                else if (order < 0)
                    still.movingDependencies.Add(moving);
            }
        }
    }

    private static void CompareMovingWithMoving()
    {
        // Each pair is compared once, as the order is antisymmetric. A sorter still gains its dependencies in the
        // order of their places in the list, as when every ordered pair is tried.
        var sorters = currentlyVisibleMoveableSpriteList;
        var boxes = CollectionsMarshal.AsSpan(MovingBoxes);
        for (var a = 0; a < boxes.Length; a++)
        {
            // Starting at a + 1 gives three sorters the pairs 0-1, 0-2 and 1-2. If sorter 1 is in
            // front of both others, it gains 0 and then 2.
            for (var b = a + 1; b < boxes.Length; b++)
            {
                if (!boxes[a].Intersects(boxes[b]))
                    continue;
                var order = IsoSpriteSorting.CompareIsoSorters(sorters[a], sorters[b]);
                if (order < 0)
                    sorters[b].movingDependencies.Add(sorters[a]);
                else if (order > 0)
                    sorters[a].movingDependencies.Add(sorters[b]);
            }
        }
    }
}
