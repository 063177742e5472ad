namespace Larkspur.Core.Hotel.Items;

/// <summary>A fixed exhibit of the museum. It has seats in world coordinates, but no record, no levels and no tap.</summary>
public sealed class RoomItemStatic : RoomItem
{
    public override ItemType ItemType => ItemType.Static;

    public override bool Unlocked => true;

    public override ItemData? ItemData
    {
        get => null;
        set { }
    }

    protected override void OnWake()
    {
        Preset = SceneObject.FindInChildren<RoomItemPreset>();
        Preset?.seats.ForEach(seat => seat.useLocalPos = false);
        Enabled = false;
    }
}
