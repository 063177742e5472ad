namespace Larkspur.Core.Progression.Toys;

/// <summary>What the player is doing with toys.</summary>
public enum ToyMapEditState
{
    Idle = 0,

    /// <summary>Setting down a new toy from stock.</summary>
    Place = 1,

    /// <summary>Moving one that stands on the map.</summary>
    Modify = 2,
}

// Editing: while a toy is in hand, the rest of the game takes no taps and opens no screens.
public sealed partial class ToySystem
{
    private const string PlacerAddress = "ToyPlacer";

    private SimpleState _editState = null!;
    private ToyPlacer? _toyPlacer;
    private bool _placerRequested;
    private bool _wasEditing;

    public bool IsEditState(ToyMapEditState state) => _editState.IsState((int)state);

    public void SetEditState(ToyMapEditState state, object? token = null) => _editState.FireState((int)state, token);

    public void ShowPlaceArea() => _mapGrid.IfAlive()?.Show(true);

    public void HidePlaceArea() => _mapGrid.IfAlive()?.Show(false);

    /// <summary>Takes a toy in hand: the given one from the map, or else a new one. False where there is no toy map.</summary>
    public bool StartPlaceToyPreview(ToyData toy, ToyPreset? preset)
    {
        if (!Initialized)
        {
            return false;
        }

        ShowPlaceArea();
        CreatePreviewToy(toy, preset);
        SetEditState(preset is null ? ToyMapEditState.Place : ToyMapEditState.Modify, preset);
        return true;
    }

    public void CreatePreviewToy(ToyData toy, ToyPreset? preset)
    {
        if (_toyPlacer.IsAlive())
        {
            Hold(_toyPlacer);
        }
        else if (!_placerRequested)
        {
            _placerRequested = true;
            AssetManager.Instance.InstantiateAsyncSafe(
                PlacerAddress, Vector2.Zero, made => Hold(_toyPlacer = made.Require<ToyPlacer>()));
        }

        void Hold(ToyPlacer placer)
        {
            placer.SceneObject.Position2D = preset?.SceneObject.Position2D ?? CameraController.Instance.Position;
            placer.SceneObject.SetActive(true);
            placer.AddToy(toy, preset);
        }
    }

    public bool TryBeginModifyToy(ToyPreset preset)
    {
        if (!Initialized || !IsEditState(ToyMapEditState.Idle) || preset.ToyData is not { } toy)
        {
            return false;
        }

        // Freed before the first check, or the toy would start out in its own way.
        preset.PlaceBackMapTiles(false);
        return StartPlaceToyPreview(toy, preset);
    }

    public void OnUserCancel()
    {
        onPlace.Call(null);
        if (IsEditState(ToyMapEditState.Modify))
        {
            _toyPlacer?.OnChangePlaceCancel();
        }
        else if (IsEditState(ToyMapEditState.Place))
        {
            _toyPlacer?.OnPlaceCancel();
        }
    }

    public void StopPlaceToyPreview()
    {
        HidePlaceArea();
        SetEditState(ToyMapEditState.Idle);
    }

    /// <summary>The pointer is on the toy in hand, so it does not pan the map.</summary>
    public void HoldPreviewTile(ToyPreset preset)
    {
        if (IsInHand(preset))
        {
            GameFeatures.HandleCamera = false;
        }
    }

    public void DraggingPreviewTile(Vector2 screenPos, ToyPreset preset)
    {
        if (IsInHand(preset))
        {
            _toyPlacer!.Dragging(screenPos);
            HoldPreviewTile(preset);
        }
    }

    public void EndDragPreviewTile(ToyPreset preset)
    {
        if (IsInHand(preset))
        {
            GameFeatures.HandleCamera = true;
        }
    }

    protected override void OnAwake()
    {
        _editState = StateExtension.CreateStateEnums<ToyMapEditState>(this);
        SetEditState(ToyMapEditState.Idle);
    }

    // The switches outlive the hotel, which may be left with a toy still in hand.
    protected override void OnDestroy()
    {
        if (!IsEditState(ToyMapEditState.Idle))
        {
            GameFeatures.ClickGameItem = true;
            UIManager.instance?.Silent = false;
        }
    }

    private static void LetOthersWork(bool work)
    {
        GameFeatures.ClickGameItem = work;
        UIMain.Instance?.ShowHiddenFeatures(work);
        UIManager.Instance.Silent = !work;
    }

    private bool IsInHand(ToyPreset preset) =>
        !IsEditState(ToyMapEditState.Idle) && _toyPlacer.IsAlive() && _toyPlacer.IsCurrTarget(preset);

    private void OnIdleEnter()
    {
        if (_wasEditing)
        {
            _toyPlacer.IfAlive()?.Clear();
            GameFeatures.HandleCamera = true;
            LetOthersWork(true);
        }
    }

    private void OnIdleExit()
    {
        _wasEditing = true;
        LetOthersWork(false);
    }
}
