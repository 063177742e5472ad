/*
 * Fills the Build tab with one entry for each kind of room, and can scroll to the entry of a given
 * type. OpenBuildPage calls ListAllTypeBuildRooms, which spawns the entries on first use and
 * afterwards only refreshes them. The Show flag records whether the tab is open and decides if
 * deployment changes are passed on to the entries.
 */
namespace Larkspur.Core.Screens.Management;

public sealed partial class UIHotelManage
{
    internal const string BuildTree = "Build", BuildNode = "MBtnBuild";

    public BuildPageInfo buildPage = new();

    /// <summary>The Build tab's list: one entry for each kind of room.</summary>
    public sealed class BuildPageInfo
    {
        public SceneObject itemGrid = null!;
        public UIBuildPageItem itemPrefab = null!;
        public ScrollView scrollRect = null!;

        private readonly ComponentPool<UIBuildPageItem> _itemPool = new(32);

        public bool Show { get; set; }

        public bool Initialized { get; set; }

        public List<UIBuildPageItem> AllItems => _itemPool.Pool;

        public UIBuildPageItem SpawnItem() => _itemPool.Spawn(itemPrefab, itemGrid);

        public void Clear() => _itemPool.RecycleAll();
    }

    public void OpenBuildPage(bool open)
    {
        if (open)
        {
            ListAllTypeBuildRooms();

            // The rooms left to build are at the top; a tutorial that scrolled to the hall must not hide them later.
            buildPage.scrollRect.VerticalPosition = 1;
        }

        buildPage.Show = open;
    }

    /// <summary>The entries are made and ordered once, so that none jumps away from under the player later.</summary>
    public void ListAllTypeBuildRooms()
    {
        if (!buildPage.Initialized)
        {
            // Grouping by TypeId within each type gives guest rooms one entry per level. True
            // sorts above false, so kinds with a locked room come first; the sort is stable, so
            // both halves keep their grouped order.
            var kinds = RoomManager.Instance.Rooms.GroupBy(room => room.RoomType)
                .SelectMany(ofType => ofType.GroupBy(room => room.roomData.TypeId))
                .OrderByDescending(kind => kind.Any(room => !room.Unlocked));
            foreach (var kind in kinds)
            {
                var entry = buildPage.SpawnItem();
                (entry.Owner, entry.Rooms, entry.SceneObject.Name) = (this, [.. kind], $"Kind{kind.Key}");
            }

            buildPage.Initialized = true;
        }

        // Runs after the loop above because UpdateItem reads the Rooms assigned there.
        foreach (var entry in buildPage.AllItems)
            entry.UpdateItem();
    }

    public void BuildRoom(Room? room, UIBuildPageItem item)
    {
        // The room is null when its kind is fully built. The screen closes only on success, so a
        // refused build leaves the player in the list.
        if (room is not null && HotelManager.Instance.BuildNewRoom(room))
            Close();
    }

    /// <summary>
    /// Needs the entries to be listed already, since an empty list throws just as an absent type
    /// does. Where a type has several entries, the first in the list is taken.
    /// </summary>
    public UIBuildPageItem FocusOnBuildButton(RoomType type)
    {
        var entries = buildPage.AllItems;
        var index = entries.FindIndex(entry => entry.RoomType == type);
        if (index < 0)
            throw new InvalidOperationException("FocusOnBuildHallRoom Error");

        // Position 1 is the top. With 8 entries, index 2 gives 1 - 2 / 8 = 0.75, an estimate that
        // treats entries as equally tall; Reveal then works from the entry itself.
        buildPage.scrollRect.VerticalPosition = 1 - (float)index / entries.Count;
        buildPage.scrollRect.Reveal(entries[index].Widget);
        return entries[index];
    }

    /// <summary>In window pixels.</summary>
    public Vector2 FocusOnBuildHallRoomDeployButton() => FocusOnBuildButton(RoomType.HallRoom).deployButton.Widget.WorldCenter;

    private void OnDeployUpdate(IDeploy deploy)
    {
        // Changes missed while the tab is hidden are made up for, as opening it updates all
        // entries.
        if (buildPage.Show)
            buildPage.AllItems.ForEach(entry => entry.OnDeployUpdate(deploy));
    }
}
