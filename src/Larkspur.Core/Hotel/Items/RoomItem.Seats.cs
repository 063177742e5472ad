namespace Larkspur.Core.Hotel.Items;

// The item in use: its seats, and the people on them.
public partial class RoomItem
{
    /// <summary>The seats of the present model, if it has any.</summary>
    public RoomItemPreset? Preset { get; protected set; }

    /// <summary>Also true for the moment between two models, so that an upgrade never closes a room on its guests.</summary>
    public bool HasSeats => Preset is not null || State.tableState is not null;

    public bool CanUse(int userCount) => Preset is not null && Unlocked && Preset.CanIn(userCount);

    /// <summary>Reserves the first free seat for a guest's task.</summary>
    public bool StartUse(UseRoomItem.Run task)
    {
        if (Preset?.FindEmptySeat() is { } seat)
        {
            task.SeatInTable(seat);
            return true;
        }

        Dbg.ErrorT(this, Preset is null ? $"无法使用道具,房间:{Owner}" : $"位置未找到,房间:{Owner}");
        return false;
    }

    public virtual void OnItemUseActionStart(SceneObject user)
    {
        Preset?.FindMySeat(user)?.SitDown(user);
        Owner.OnItemUseStart(this, user);
    }

    public virtual void OnItemUseActionEnd(SceneObject user) => Owner.OnItemUseEnd(this, user);

    public void OnItemPoseEnd(SceneObject user) => EndUse(user);

    public void EndUse(SceneObject user)
    {
        Preset?.Leave(user);
        if (State.tableState?.seatStates is not { } saved)
            return;
        for (var i = saved.Count - 1; i >= 0; i--)
        {
            if (saved[i].seatUser == user)
                saved.RemoveAt(i);
        }
    }

    /// <summary>Rewrites the seats of a fresh model with those that the level's setting gives for this one item.</summary>
    public void OverridePreset(ItemLevelSetting setting)
    {
        foreach (Seat seat in Preset?.seats ?? [])
        {
            if (setting.presetOverrideInfo is { preset: { } source } info)
            {
                if (source.FindSeatOfIndex(info.overrideAllByOne ? 0 : seat.index) is { } pattern)
                    OverrideSeat(seat, pattern, info);
            }
            else if (setting.presetOverride?.FindSeatOfIndex(seat.index) is { } replacement)
            {
                (seat.enter, seat.place, seat.useLocalPos) = (replacement.enter, replacement.place, replacement.useLocalPos);
            }
        }
    }

    private void OverrideSeat(Seat seat, Seat pattern, PresetOverrideInfo info)
    {
        if (info.overrideEnter)
            seat.enter = Carry(pattern.enter, seat.enter);
        if (info.overridePlace)
            seat.place = Carry(pattern.place, seat.place);

        PosDir Carry(PosDir from, PosDir onto)
        {
            Vector2 world = pattern.useLocalPos ? SceneObject.ToWorld(from.position) : from.position;
            Vector2 position = seat.useLocalPos ? seat.Table.LocalPos(world) : from.position;
            return new PosDir(position, info.overrideDir ? from.direction : onto.direction);
        }
    }

    private void PutSeatsAway()
    {
        if (Preset is not { } old)
            return;

        State.tableState = old.SaveState();
        old.ClearState();
        Preset = null;
        Owner.OnRoomSeatChange();
    }

    private void TakeSeatsOf(SceneObject model)
    {
        Preset = model.FindInChildren<RoomItemPreset>();
        if (Preset is null)
            return;

        if (State.tableState is { } users)
            Preset.LoadState(users);
        State.tableState = null;
        OverridePreset(CurrLevelSetting);
    }
}
