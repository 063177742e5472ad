namespace Larkspur.Core.Hotel.Items;

/// <summary>How one placed item is put together at one level. A level without a setting uses the item's first.</summary>
public sealed class ItemLevelSetting
{
    public int level;
    public ItemObjectSetting[]? objects;

    /// <summary>Replaces the model's seats, index by index.</summary>
    public RoomItemPreset? presetOverride;

    /// <summary>Replaces parts of the model's seats. It wins over <see cref="presetOverride"/>.</summary>
    public PresetOverrideInfo? presetOverrideInfo;

    /// <summary>The camera's size while the item is selected, or 0 for the usual one.</summary>
    public float focusSizeOverride;

    public ItemObjectSetting[] Objects => objects = objects is { Length: > 0 } ? objects : [new()];

    public ItemObjectSetting DefaultObject => Objects[0];

    public void Init(RoomItem item)
    {
        foreach (ItemObjectSetting part in Objects)
            part.placer.Item = item;
    }
}
