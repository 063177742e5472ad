/*
 * Draws one room item in a pooled grid cell and passes its selection on to the room screen. UIRoom
 * sets Owner, Item and the toggle's group after spawning, and only then calls UpdateStatus, which
 * reads Item. A checked cell calls Owner.SelectGridItem, which selects the item and fills the info
 * panel.
 */
namespace Larkspur.Core.Screens.Rooms;

/// <summary>One item's cell in the room screen's grid.</summary>
public sealed class UIRoomItemGridItem : UiComponent, IPoolGameObject
{
    public Toggle toggle = null!;
    public Image itemIcon = null!, selectImage = null!;

    /// <summary>The tint of a selected coin item's icon.</summary>
    public Color selectedItemIconColor = Color.White;

    public SceneObject upgradeIcon = null!, unlockIcon = null!, levelIcon = null!;
    public Label levelText = null!;
    public Sprite lockedSprite = null!, selectedSprite = null!, unselectSprite = null!;

    public UIRoom Owner { get; set; } = null!;

    public RoomItem Item { get; set; } = null!;

    SceneObject IPoolGameObject.gameObject => SceneObject;

    /// <param name="init">Draw the cell as not selected, whatever its toggle says.</param>
    public void UpdateStatus(bool init)
    {
        if (Item.ItemData is not { } data)
            return;

        SceneObject.Name = $"Item{(int)Item.ItemType}";
        ItemPicture.Show(itemIcon, Item);
        upgradeIcon.SetActive(Item.Unlocked && !data.Config.IsMaxLevel);
        unlockIcon.SetActive(!Item.Unlocked);
        levelIcon.SetActive(Item.Unlocked);
        if (Item.Unlocked)
            levelText.Text = $"{data.level}";
        // A true value here would also call Owner.SelectGridItem, so init keeps the filling of the
        // grid from selecting one item after another.
        OnCheckValueChange(!init && toggle.IsOn);
    }

    public void OnCheckValueChange(bool check)
    {
        if (!check)
        {
            selectImage.Sprite = Item.Unlocked ? unselectSprite : lockedSprite;
            // Undoes the tint of a selected coin item, which a pooled cell may still carry from
            // its last use.
            itemIcon.Color = Color.White;
            return;
        }

        selectImage.Sprite = selectedSprite;
        if (Item.ItemConfig.costType == PlayerItemType.Coin)
            itemIcon.Color = selectedItemIconColor;
        Owner.SelectGridItem(Item);
    }

    public void Select()
    {
        UITool.SetToggle(toggle, true, true);
        // A cell selected by code may lie outside the visible part of the list, so the list
        // scrolls to it.
        SceneObject.FindInParents<ScrollView>()?.Reveal(Widget);
    }

    public void PoolReset(bool init, int index)
    {
    }

    protected override void OnWake() => toggle = SceneObject.Require<Toggle>();
}
