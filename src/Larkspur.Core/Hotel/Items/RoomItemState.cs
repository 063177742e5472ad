namespace Larkspur.Core.Hotel.Items;

/// <summary>What an item keeps while its model is replaced.</summary>
public sealed class RoomItemState
{
    /// <summary>Who was on the old model's seats. Null except during the change.</summary>
    public TableState? tableState;

    /// <summary>Free for whoever works the item, like the toll gate's operator.</summary>
    public object? payload;
}
