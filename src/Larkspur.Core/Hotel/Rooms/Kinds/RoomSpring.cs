namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The hot spring. Its seats are those of its pools, and a bell calls the bathers out every evening.</summary>
public sealed class RoomSpring : Room<RoomSpring>
{
    public SpringPool[] pools = [];

    public int MaxSpaceCount => pools.Sum(pool => pool.seats.Count);

    public int EmptySpaceCount => pools.Sum(pool => pool.EmptySeatCount);

    public bool IsSpringFull => EmptySpaceCount <= 0;

    /// <summary>The time id at which the bell rings.</summary>
    public int GetEndTime() => HotelData.Data.Map.springEndTime;

    public override bool CheckRoomUsableItems() => true;

    public override void UpdateRoomSpaceCount() => ServeRoomSpaceLeft.Value = EmptySpaceCount;

    public override void UpdateMaxRoomSpace() => MaxServeRoomSpace = MaxSpaceCount;

    /// <summary>Cuts every bath short. The guests then leave their seats by themselves.</summary>
    public void OnForceGuestsLeave()
    {
        SoundManager.Instance.PlaySfxNoCollide(SoundManager.Ding);
        foreach (SpringPoolSeat seat in pools.SelectMany(pool => pool.seats))
            seat.User?.Get<GuestController>()?.SetItemActionTime(0);
    }

    /// <summary>A pool with a free seat, picked by weight.</summary>
    public SpringPool? FindRandomUsefulPool()
    {
        SpringPool[] free = Array.FindAll(pools, pool => pool.CanIn(1));
        if (free.Length == 0)
        {
            Dbg.ErrorT(this, "温泉错误:没有可用的");
            return null;
        }

        float draw = Rng.Range(0, free.Sum(pool => pool.rate)), sum = 0;
        foreach (SpringPool pool in free)
        {
            sum += pool.rate;
            if (draw <= sum)
                return pool;
        }

        Dbg.ErrorT(this, "温泉错误:随机结果为空");
        return null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        pools = [.. SceneObject.FindAllInChildren<SpringPool>()];
    }

    protected override void OnInitRoom() => AddTimeAction($"强制离开{SceneObject.Name}", GetEndTime(), OnForceGuestsLeave);
}
