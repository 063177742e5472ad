namespace Larkspur.Core.Progression.Toys;

/// <summary>One toy on the map. A tap picks it up, and a drag carries it.</summary>
public sealed class ToyPreset : Component, IClickHandler, IPressHandler, IDragHandler
{
    /// <summary>What a step through a toy costs on top, in the path finder's units: enough to walk round, never a wall.</summary>
    public const int PathPenalty = 100;

    /// <summary>World units around a toy in hand by which it can still be gripped, arrows included.</summary>
    private const float GripMargin = 0.35f;

    public ToySize size = new(1, 1);

    /// <summary>People walk straight across it.</summary>
    public bool walkable;

    /// <summary>People avoid only <see cref="pathSize"/> cells in its middle.</summary>
    public bool usePathSize;

    public ToySize pathSize = new(1, 1);

    /// <summary>A drag picks it up too. Without this, a drag that begins on it pans the map.</summary>
    public bool dragStart;

    private ToyPlaceInfo[] pathPlaces = [];
    private SpriteRenderer _sprite = null!;
    private BoxCollider _collider = null!;

    public ToyPlaceInfo[] places { get; private set; } = [];

    public ToyData? ToyData { get; set; }

    /// <summary>Where the save has it standing; nothing for a new toy in hand.</summary>
    public ToyPlaceData? PlaceData { get; set; }

    public List<ToyMapTile> MapTiles { get; private set; } = [];

    /// <summary>The answer of the last <see cref="UpdatePlaceState"/>.</summary>
    public bool CanPlace { get; private set; }

    public int Size => size.X * size.Y;

    private IsoSpriteSorting Sorter => SceneObject.FindInChildren<IsoSpriteSorting>()!;

    /// <summary>One point for each cell of a footprint, centred on the toy.</summary>
    public ToyPlaceInfo[] BuildPieces(ToySize cells)
    {
        var offset = ToySystem.CalculateOffset(cells);
        return
        [
            .. from i in Enumerable.Range(0, cells.X)
            from j in Enumerable.Range(0, cells.Y)
            select new ToyPlaceInfo(SceneObject, ToySystem.GetTileLocalPosition(i, j, offset)),
        ];
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (GameFeatures.ClickGameItem && ToySystem.Instance.TryBeginModifyToy(this))
        {
            SoundManager.Instance.PlayClickSfx();
        }
    }

    // A press travels a few pixels before it counts as a drag, and the map would slide along for those.
    public void OnPointerDown(PointerEvent pointer) => ToySystem.Instance.HoldPreviewTile(this);

    public void OnPointerUp(PointerEvent pointer) => ToySystem.Instance.EndDragPreviewTile(this);

    public void OnDragStart(PointerEvent pointer)
    {
        if (dragStart && GameFeatures.ClickGameItem)
        {
            ToySystem.Instance.TryBeginModifyToy(this);
        }
    }

    public void OnDrag(PointerEvent pointer) => ToySystem.Instance.DraggingPreviewTile(pointer.Position, this);

    public void OnDragEnd(PointerEvent pointer) => ToySystem.Instance.EndDragPreviewTile(this);

    /// <summary>In hand it is drawn over the whole map, and is the first thing the pointer meets.</summary>
    public void OnManualPlaceStart()
    {
        // A new toy's sorter has not had its first frame yet, in which it would register itself.
        Sorter.Enabled = false;
        IsoSpriteSortingManager.UnregisterSprite(Sorter);
        _sprite.SortingLayer = SortingLayer.Player;
        _sprite.Order = 0;
        _collider.priority = int.MaxValue;
        _collider.size = _sprite.LocalBounds.Inflate(GripMargin).Size;
    }

    public void OnManualPlaceComplete()
    {
        _sprite.SortingLayer = SortingLayer.Runtime;
        _collider.priority = 0;
        _collider.size = _sprite.LocalBounds.Size;
        Sorter.Enabled = true;
        IsoSpriteSortingManager.RegisterSprite(Sorter);
    }

    public bool UpdatePlaceState() =>
        CanPlace = Array.TrueForAll(places, place => ToySystem.Instance.CanPlaceInCell(place.WorldPos));

    public void PlaceOnMapTiles(List<ToyMapTile> tiles)
    {
        MapTiles = tiles;
        PlaceBackMapTiles(true);
    }

    public void ClearMapTiles()
    {
        PlaceBackMapTiles(false);
        MapTiles = [];
    }

    /// <summary>Takes or frees the cells it stands on, without forgetting them.</summary>
    public void PlaceBackMapTiles(bool place) => MapTiles.ForEach(tile => tile.toy = place ? this : null);

    public void OnNewPlace(bool init)
    {
        if (PlaceData is { } before)
        {
            UpdatePathGraph(before.position, 0);
        }

        if (!init)
        {
            PlaceInAnimation();
        }

        PlaceData = ToyData!.Place(PlaceData, SceneObject.Position2D, save: true);
        UpdatePathGraph(SceneObject.Position2D, PathPenalty);
    }

    public void UpdatePathGraph(Vector2 center, int penalty)
    {
        foreach (var place in walkable ? [] : pathPlaces)
        {
            PathFinder.People?.SetPenalty(place.WorldPosMatrix(center), penalty, HotelLayout.ToyCell);
        }
    }

    public void PlaceInAnimation()
    {
        Tween.Kill(SceneObject);
        SceneObject.LocalScale = Vector2.One;
        Tween.Punch(SceneObject, new Vector2(1.2f), 0.5f, vibrato: 10, elasticity: 1);
    }

    public void OnChangePlaceBegin()
    {
    }

    public void OnChangePlaceCancel()
    {
        SceneObject.Position2D = PlaceData?.position ?? throw new InvalidOperationException("OnChangePlaceCancelPlaceDataNull");
        PlaceBackMapTiles(true);
    }

    protected override void OnWake()
    {
        places = BuildPieces(size);
        pathPlaces = usePathSize ? BuildPieces(pathSize) : places;
        _sprite = SceneObject.FindInChildren<SpriteRenderer>()!;
        var picture = _sprite.LocalBounds;
        _collider = _sprite.SceneObject.Add(new BoxCollider { offset = picture.Center, size = picture.Size });
    }
}
