namespace Larkspur.Core.Progression.Toys;

/// <summary>What surrounds the toy in hand: a tile under each of its cells, four arrows, and the OK and cancel buttons.</summary>
public sealed partial class ToyPlacer : EngineActorController
{
    private const int TileCapacity = 32;
    private const float HeldDepth = -5;

    public SpriteRenderer tilePrefab = null!;
    public Button ok = null!;
    public Button no = null!;

    private readonly SelectedHighlight _highlight = new();
    private ComponentPool<SpriteRenderer> _tilePool = null!;
    private AssetHandle<SceneObject>? _toyHandle;
    private GridCell? _lastCellPos;

    public ToyPreset? ToyItem { get; private set; }

    public bool IsValid => ToyItem is { CanPlace: true };

    public bool IsCurrTarget(ToyPreset toy) => ToyItem == toy;

    /// <summary>Takes the given toy in hand, or else makes a new one of that kind.</summary>
    public void AddToy(ToyData toy, ToyPreset? preset)
    {
        if (preset is not null)
        {
            SetToyPreset(preset, toy);
            return;
        }

        UpdatePlaceButtonStatus(false);
        _toyHandle = AssetManager.Instance.InstantiateAsyncSafe(AssetHelper.ToyPrefab(toy.Config.GetRes()), SceneObject, made =>
        {
            // It must be on the grid even if it is never dragged, and a first-time player should be able to say OK at once.
            var fresh = made.Require<ToyPreset>();
            SceneObject.Position2D = ToySystem.Instance.FindRoomNear(fresh, SceneObject.Position2D);
            SetToyPreset(fresh, toy);
        });
    }

    public void SetToyPreset(ToyPreset preset, ToyData toy)
    {
        preset.SceneObject.SetParent(SceneObject);
        preset.SceneObject.LocalPosition = new Vector3(0, 0, HeldDepth);
        preset.OnManualPlaceStart();
        preset.ToyData = toy;
        ToyItem = preset;
        UpdateSize();
        UpdateTileStatus();
        _highlight.Init(preset.SceneObject);
        _highlight.Selected = true;
    }

    public void UnSetToyPreset(ToyPreset preset)
    {
        preset.SceneObject.SetParent(null);
        Tools.SetPosZ0(preset.SceneObject);
        preset.OnManualPlaceComplete();
        PutOutHighlight();
    }

    public void Dragging(Vector2 screenPos, ToyPreset target)
    {
        if (IsCurrTarget(target))
        {
            Dragging(screenPos);
        }
    }

    public void Dragging(Vector2 screenPos)
    {
        var pointer = CameraController.Instance.Camera.ScreenToWorld(screenPos);
        var cell = ToySystem.Instance.WorldToCell(pointer);
        if (ToyItem is null || cell == _lastCellPos)
        {
            return;
        }

        SceneObject.Position2D = ToySystem.Instance.UseWorldPosFindPlace(ToyItem.size, cell, pointer);
        UpdateTileStatus();
        _lastCellPos = cell;
    }

    public void UpdatePlaceButtonStatus(bool enabled) => ok.Interactable = enabled;

    public void OnClickPlace()
    {
        SoundManager.Instance.PlayClickSfx();
        if (!IsValid)
        {
            return;
        }

        if (ToySystem.Instance.PlaceToy(ToyItem!, init: false, force: false))
        {
            UnSetToyPreset(ToyItem!);
            EndEdit();
        }
        else
        {
            UITool.ShowLocalizedToast(new LocalizedText("UIString", "PlaceError"));
        }
    }

    public void OnClickCancel()
    {
        SoundManager.Instance.PlayClickSfx();
        ToySystem.Instance.OnUserCancel();
        EndEdit();
    }

    public void OnChangePlaceCancel()
    {
        if (ToyItem is { } toy)
        {
            UnSetToyPreset(toy);
            toy.OnChangePlaceCancel();
        }
    }

    public void OnPlaceCancel()
    {
        PutOutHighlight();
        if (_toyHandle is { IsValid: true })
        {
            _toyHandle.Release();
        }
    }

    public void Clear()
    {
        (ToyItem, _toyHandle) = (null, null);
        ClearPreviewTiles();
        SceneObject.SetActive(false);
    }

    public void EndEdit() => ToySystem.Instance.StopPlaceToyPreview();

    protected override void OnWake()
    {
        _tilePool = new ComponentPool<SpriteRenderer>(tilePrefab, TileCapacity);
        ok.Clicked += OnClickPlace;
        no.Clicked += OnClickCancel;
    }

    protected override void OnEnabled()
    {
        _lastCellPos = null;
        this.Register();
    }

    protected override void OnDisabled() => this.UnRegister();

    protected override void OnUpdate(float deltaTime) => _highlight.Update();

    /// <summary>
    /// The buttons that put the toy down are the only way back to the rest of the game, so once the map has been dragged
    /// away from the toy in hand and let go, the view glides back to it. This is a frame hook, not an actor's tick: the toy
    /// guide holds the hotel and its actors still while the player places the toy, and the view must come back then too.
    /// </summary>
    protected override void OnFrame()
    {
        if (CameraController.instance is not { } camera || ToyItem is null || Pointer.Touch is not null || camera.IsFreeFollow
            || camera.IsBlending)
        {
            return;
        }

        var place = camera.Camera.WorldToScreen(SceneObject.Position2D);
        if (!Rect.FromMinMax(Vector2.Zero, View.Size).Contains(place))
            camera.FreeFollow(SceneObject.Position2D, jump: false);
    }

    private void PutOutHighlight()
    {
        _highlight.Selected = false;
        _highlight.Clear();
    }
}
