namespace Larkspur.Core.Hotel.Seats;

/// <summary>Says which parts of a model's seats one placed item replaces, and with what.</summary>
public sealed class PresetOverrideInfo
{
    public RoomItemPreset? preset;

    /// <summary>Every seat takes after the source's seat 0, rather than after the seat of its own index.</summary>
    public bool overrideAllByOne = true;

    public bool overrideDir = true;
    public bool overrideEnter = true;
    public bool overridePlace = true;
}
