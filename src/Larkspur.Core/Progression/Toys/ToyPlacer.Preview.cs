namespace Larkspur.Core.Progression.Toys;

// Fitting the overlay to the toy's footprint, and showing whether the toy fits where it is.
public sealed partial class ToyPlacer
{
    /// <summary>World units the buttons rise for each further cell of the toy's shorter side.</summary>
    private const float ButtonRise = 0.2f;

    public SceneObject arrowNw = null!;
    public SceneObject arrowNe = null!;
    public SceneObject arrowSw = null!;
    public SceneObject arrowSe = null!;

    /// <summary>Holds the buttons' canvas.</summary>
    public SceneObject buttons = null!;

    public Color fitsColor = Color.Green;
    public Color blockedColor = Color.Red;

    public List<PreviewTile> Tiles { get; } = new(64);

    public void UpdateSize()
    {
        AdjustCanvasBySize(ToyItem!.size);
        AdjustArrowBySize(ToyItem.size);
        ShowPreviewTiles(ToyItem);
    }

    public void AdjustCanvasBySize(ToySize size) =>
        buttons.LocalPosition = new Vector3(0, (Math.Min(size.X, size.Y) - 1) * ButtonRise, 0);

    public void AdjustArrowBySize(ToySize size)
    {
        var (alongX, alongY) = (ToySystem.TileSizeOffset(new(size.X / 2f, 0)), ToySystem.TileSizeOffset(new(0, size.Y / 2f)));
        arrowNe.LocalPosition = new Vector3(alongX, 0);
        arrowSw.LocalPosition = new Vector3(-alongX, 0);
        arrowNw.LocalPosition = new Vector3(alongY, 0);
        arrowSe.LocalPosition = new Vector3(-alongY, 0);
    }

    public void ShowPreviewTiles(ToyPreset toy)
    {
        ClearPreviewTiles();
        foreach (var place in toy.places)
        {
            var sprite = _tilePool.Spawn(SceneObject);
            sprite.SceneObject.LocalPosition = new Vector3(place.isoLocalPos, 0);
            Tiles.Add(new PreviewTile(sprite, place));
        }
    }

    /// <summary>All tiles give the one answer for the whole toy.</summary>
    public void UpdateTileStatus()
    {
        if (ToyItem is null)
        {
            return;
        }

        var fits = ToyItem.UpdatePlaceState();
        UpdatePlaceButtonStatus(fits);
        foreach (var tile in Tiles)
        {
            tile.SetStatus(fits, fits ? fitsColor : blockedColor);
        }
    }

    private void ClearPreviewTiles()
    {
        _tilePool.RecycleAll();
        Tiles.Clear();
    }

    /// <summary>The coloured tile under one cell of the toy.</summary>
    public sealed record PreviewTile(SpriteRenderer Sprite, ToyPlaceInfo Info)
    {
        public Vector3 Position => Sprite.Position;

        public void SetStatus(bool valid, Color color) => (Info.valid, Sprite.Color) = (valid, color);

        /// <summary>The sprite belongs to the placer's pool, so there is nothing to let go of.</summary>
        public void Destroy()
        {
        }
    }
}
