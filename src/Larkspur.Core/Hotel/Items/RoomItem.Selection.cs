namespace Larkspur.Core.Hotel.Items;

// Tapping an item: it glows, the camera moves in, and a locked one shows a faded preview of what it would be.
public partial class RoomItem
{
    private static RoomItem? _selectedItem;

    private readonly SelectedHighlight _highlight = new();
    private PreviewItem _previewItem = new();

    /// <summary>The one selected item of the game.</summary>
    public static RoomItem? selectedItem => _selectedItem.IfAlive();

    public bool IsSelected => selectedItem == this;

    public PointerClick Clicker { get; private set; } = null!;

    public void EnableClickEvent(bool enable)
    {
        if (Clicker is null)
            return;

        Clicker.clickEvent -= OnPointerClick;
        if (enable)
            Clicker.clickEvent += OnPointerClick;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!GameFeatures.ClickGameItem)
            return;

        SoundManager.Instance.PlayClickSfx();
        if (!IsSelected)
            OnSelected();
        UITool.OpenUIRoomWithService(Owner, _ => { });
    }

    public void OnSelected()
    {
        if (!IsSelected)
            selectedItem?.OnUnSelected();
        _selectedItem = this;
        if (ItemType == ItemType.ParkingSlot)
        {
            SelectParkingSlot();
            return;
        }

        Vector2 centre = GetCenterPosition();
        if (Unlocked)
            _highlight.Selected = true;
        else if (_previewItem.IsValid)
            ShowPreviewItem(IsSelected);
        else
            SpawnPreview();
        CameraFocusOnItem(centre);
    }

    public void OnUnSelected()
    {
        if (!IsSelected)
            return;

        CameraController.Instance.FreeLook();
        _selectedItem = null;
        if (Unlocked)
            _highlight.Selected = false;
        else
            ShowPreviewItem(false);
    }

    /// <summary>The parking item has no model: the lock of the next slot to buy stands in for it.</summary>
    public void SelectParkingSlot()
    {
        ParkingSlot slot = ((RoomParking)Owner).FindLast();
        if (slot.locker is { IsActive: true } locker)
            HighlightSelect(locker);
        CameraFocusOnItem(slot.locker?.Position2D ?? slot.pos);
    }

    public void HighlightSelect(SceneObject target)
    {
        _highlight.Init(target);
        _highlight.Selected = true;
    }

    public void CameraFocusOnItem(Vector2 position)
    {
        // Focusing restores the usual size, so the item's own comes after it.
        CameraController.Instance.FocusOn(position, freeOnActivated: false);
        if (CurrLevelSetting.focusSizeOverride is > 0 and var size)
            CameraController.Instance.SetFocusOrthographicSize(size);
    }

    public Vector2 GetCenterPosition() =>
        customCenter?.Position2D
        ?? ItemGameObject.IfAlive()?.Get<Collider>()?.Bounds.Center
        ?? CurrLevelSetting.DefaultObject.placer.Position;

    public void ShowPreviewItem(bool show)
    {
        _highlight.Selected = show;
        _previewItem.Show(show);
    }

    /// <summary>Takes the preview away once the real thing has been bought.</summary>
    public void ClearPreviewItem()
    {
        if (!Unlocked || !_previewItem.IsValid)
            return;

        DestroyModel(_previewItem.item.instance!, GetLevelSetting(1));

        // A fresh holder, because a rented item is locked again when its time is up.
        _previewItem = new PreviewItem();
    }

    private void SpawnPreview()
    {
        if (ItemConfig.Next is not { } first || !_previewItem.item.StartSpawn())
            return;

        _previewItem.level = first.level;
        SpawnItem(first.path, first.level, model =>
        {
            if (model is null)
            {
                _previewItem = new PreviewItem();
                return;
            }

            HighlightSelect(model);
            _previewItem.item.OnSpawnComplete(model);
            AttachIsoSorting();
            ShowPreviewItem(IsSelected);
        });
    }

    /// <summary>The model of a locked item's first level, loaded when it is first selected.</summary>
    public sealed class PreviewItem
    {
        public const float ZeroToOneAlpha = 0.6f;

        public int level;
        public readonly AsyncSpawnObject<SceneObject> item = new();

        public bool IsValid => item.instance.IsAlive();

        public void Show(bool show)
        {
            if (item.instance.IfAlive() is not { } model)
                return;

            if (level <= 1)
            {
                foreach (SpriteRenderer sprite in model.FindAllInChildren<SpriteRenderer>(includeInactive: true))
                    sprite.Color = sprite.Color with { A = show ? ZeroToOneAlpha : 1 };
            }

            model.SetActive(show);
        }
    }
}
