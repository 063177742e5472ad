/*
 * Lets the player choose a training item and publishes the choice through SelectedStats. OnWake
 * finds the parent page and pairs each button with its item, so it must run before Show. Show then
 * ties its subscriptions to the parent page's closeDisposable. From there a click or a change in
 * the school's slots sets SelectedStats, and OnSelectItemChange redraws the chosen item from it.
 */
namespace Larkspur.Core.Screens.Managers;

/// <summary>The part of a manager's page where an item is chosen to go with the next training.</summary>
public sealed class UIOperatorTrainItemUsage : Component
{
    public Button selectedItem = null!;
    public SceneObject statsButtonGrid = null!;
    public OpStatsButton[] statsButtons = [];

    private UIOperatorDetailPage _parent = null!;

    /// <summary>The button of the item that improves one stat.</summary>
    public sealed class OpStatsButton
    {
        public OpStatsType type;
        public PlayerItemType itemType = PlayerItemType.TrainImprover;
        public Button button = null!;

        public ConfigBagItem.Data Item { get; internal set; } = null!;
    }

    public Reactive<OpStatsButton?> SelectedStats { get; } = new();

    public void Show()
    {
        var slots = PlayerData.Data.School.Slots;
        SelectedStats.Value = null;
        SelectedStats.Subscribe(OnSelectItemChange).AddTo(_parent.closeDisposable);
        // A change to any seat triggers a refresh, which looks up this page's manager again, so it
        // does no harm when the seat belongs to another.
        slots.Added.Subscribe(_ => UpdateSelectItemButton()).AddTo(_parent.closeDisposable);
        slots.Replaced.Subscribe(_ => UpdateSelectItemButton()).AddTo(_parent.closeDisposable);
        UpdateSelectItemButton();
    }

    /// <summary>Shows the item of the running training, or frees the choice when there is none.</summary>
    public void UpdateSelectItemButton()
    {
        var slot = _parent.Operator.FindTrainSlot();
        // The choice is locked while the manager has a training slot, since its item is already
        // settled.
        SetSelectedItemInteractable(slot is null);
        ShowStatsButtons(false);

        // A used item must not stay chosen, or the next training would take another unasked.
        var item = slot is { itemId: not 0 } ? ConfigBagItem.FindOfId(slot.itemId, false) : null;
        SelectedStats.Value = item is null ? null : FindButton((OpStatsType)item.effectType);
    }

    public void SetSelectedItemInteractable(bool interactable)
    {
        selectedItem.Interactable = interactable;
        Part(selectedItem, "Fx").SetActive(interactable);
    }

    public void ShowStatsButtons(bool show)
    {
        statsButtonGrid.SetActive(show);
        if (!show)
            return;

        // Counts are read as the grid opens. An item missing from the bag counts as 0, which
        // disables its button and turns its effect off.
        foreach (var entry in statsButtons)
        {
            var held = PlayerData.Data.FindItem(entry.Item.id)?.quantity.Value ?? 0;
            entry.button.Interactable = held > 0;
            Part(entry.button, "Num").Require<Label>().Text = UITool.Times(held);
            Part(entry.button, "Fx").SetActive(held > 0);
        }
    }

    /// <summary>
    /// Gives null when no button has that stat, which SelectedStats takes as no choice.
    /// </summary>
    public OpStatsButton? FindButton(OpStatsType type) => Array.Find(statsButtons, entry => entry.type == type);

    public void OnClickSelectItem() => ShowStatsButtons(!statsButtonGrid.ActiveSelf);

    /// <summary>
    /// Choosing takes nothing from the bag; it sets SelectedStats and closes the grid.
    /// </summary>
    public void OnClickBagItem(OpStatsButton entry)
    {
        SelectedStats.Value = entry;
        ShowStatsButtons(false);
    }

    protected override void OnWake()
    {
        _parent = SceneObject.FindInParents<UIOperatorDetailPage>()!;
        selectedItem.Clicked += OnClickSelectItem;
        foreach (var entry in statsButtons)
        {
            entry.Item = ConfigBagItem.FindOfTypeAndEffect(entry.itemType, (int)entry.type);
            entry.button.Clicked += () => OnClickBagItem(entry);
        }
    }

    private static SceneObject Part(Button button, string name) => button.SceneObject.Find(name)!;

    private void OnSelectItemChange(OpStatsButton? entry)
    {
        selectedItem.SceneObject.Require<UIStateHelper>().SetState(entry is null ? "Add" : "Selected");
        // With no choice there is no item to read, so the old icon and text stay in place under
        // the "Add" state.
        if (entry is null)
            return;

        Part(selectedItem, "Icon").Require<Image>().Sprite = Part(entry.button, "Icon").Require<Image>().Sprite;
        Part(selectedItem, "ItemDesc").Require<Label>().Text = entry.Item.desc;
    }
}
