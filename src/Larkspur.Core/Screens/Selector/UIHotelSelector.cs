/*
 * Fills a pooled list of hotels anew on each opening. OnAwake fetches the standard maps once and
 * sizes the pool from them; OnOpen counts the stars, then spawns and fills the rows. A row needs
 * Config, Unlocked and Stars set before UpdateItem, which reads them. OnUpdate passes the frame
 * time to the running rows for their countdowns.
 */
namespace Larkspur.Core.Screens.Selector;

/// <summary>The list of hotels, from which the player moves to another.</summary>
public sealed class UIHotelSelector : UIController<UIHotelSelector>
{
    private static readonly Vector2 BadgeOffset = new(20, -20);

    public Label totalStars = null!;
    public UISelectHotelItemPool itemPool = new();

    private ConfigMap.Data[] _mapConfigs = [];

    public sealed class UISelectHotelItemPool : UIListItemPool<UISelectHotelItem>;

    /// <summary>
    /// Saved data keeps a hotel unlocked even with too few stars, while WIP locks it whatever the
    /// rest says. Without saved data, an openStar of 10 needs at least 10 stars.
    /// </summary>
    public static bool IsHotelUnlocked(ConfigMap.Data map, int stars) =>
        !map.WIP && (HotelData.HasHotelData(map.id) || stars >= map.openStar);

    public override void OnUpdate(float deltaTime)
    {
        foreach (var row in itemPool.pool.Pool)
        {
            if (row.IsRunning)
                row.OnUpdate(deltaTime);
        }
    }

    protected override void OnAwake()
    {
        _mapConfigs = ConfigMap.FindAllOf(MapType.Standard);
        // One row more than there are standard maps, for the non-standard current hotel that
        // OnOpen may list first.
        itemPool.Init(_mapConfigs.Length + 1);
    }

    protected override void OnOpen()
    {
        var (total, earned) = HotelData.CountingStars(_mapConfigs);
        itemPool.Clear();

        // The event hotel earns no stars towards the others, but a list of where one can go should show where one is.
        if (ConfigMap.FindOfId(HotelData.HotelId, error: false) is { mapType: not MapType.Standard } here)
        {
            var row = itemPool.SpawnItem();
            (row.Config, row.Unlocked, row.Stars) = (here, true, HotelData.GetStarOfHotel(here.id));
            row.UpdateItem();
        }

        foreach (var map in _mapConfigs)
        {
            var row = itemPool.SpawnItem();
            (row.Config, row.Unlocked) = (map, IsHotelUnlocked(map, earned));
            if (row.Unlocked)
                row.Stars = HotelData.GetStarOfHotel(map.id);
            row.UpdateItem();
            RedDotSystem.Instance.AddNode("SelectHotel", $"NewHotel:{map.id}", "UIMain/SelectHotelButton")
                .AddLeave(row, BadgeOffset);
        }

        totalStars.Text = $"{earned}/{total}";
    }
}
