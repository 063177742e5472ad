namespace Larkspur.Core.Screens.Rooms;

/// <summary>The picture of an item on a room screen.</summary>
internal static class ItemPicture
{
    /// <summary>Shows the item as it looks at its level. One that has no model shows the icon of its kind.</summary>
    public static void Show(Image image, RoomItem item)
    {
        // One kind covers several models, such as the bath and the shower, so the kind's icon alone could mislead.
        var own = $"Model/{item.ItemConfig.path}_lv{Math.Max(1, item.ItemConfig.level)}";
        if (Content.Has(own))
            UITool.SetImageSprite(image, own, true);
        else
            UITool.SetRoomItemIconImage(image, item.ItemIconType, true);
    }
}
