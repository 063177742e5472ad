namespace Larkspur.Core.Progression.Toys;

/// <summary>Where toys may stand in one hotel: a layer of cells for the open ground and one for each room's floor.</summary>
public sealed class ToyTilemap : Component
{
    // The layers on show pulse between the two alphas, taking this many seconds each way.
    public const float StartAlpha = 0.2f;
    public const float EndAlpha = 0.6f;
    public const float FadeDuration = 1.5f;

    public List<Data> maps = [];

    public enum TerrainType
    {
        All = 0,
        Ground = 1,
        Water = 2,
    }

    public TileGrid Grid { get; private set; } = null!;

    public void Show(bool show)
    {
        foreach (var layer in maps)
        {
            if (!show || layer.Visible)
            {
                layer.Show(show);
            }
        }

        SceneObject.SetActive(show);
    }

    protected override void OnWake()
    {
        Grid = SceneObject.Require<TileGrid>();
        ToySystem.Instance.RegisterTilemap(this);
        maps.ForEach(layer => layer.Show(false));
    }

    protected override void OnFirstFrame() => Show(!ToySystem.Instance.IsEditState(ToyMapEditState.Idle));

    protected override void OnDestroyed() => ToySystem.instance?.UnRegisterTilemap(this);

    /// <summary>One layer.</summary>
    public sealed class Data
    {
        /// <summary>The room whose floor it covers; 0 for open ground.</summary>
        public int roomId;

        public RoomType roomType;
        public TerrainType terrainType;
        public Tilemap tilemap = null!;

        /// <summary>Toys may stand on it: a room's floor only once the room is built.</summary>
        public bool Visible => roomId == 0 || HotelData.Data.FindRoomData(roomId) is { unlocked: true };

        public void Show(bool show)
        {
            if (tilemap.SceneObject.ActiveSelf == show)
            {
                return;
            }

            tilemap.SceneObject.SetActive(show);
            if (show)
            {
                tilemap.Alpha = StartAlpha;
                Tween.Fade(tilemap, EndAlpha, FadeDuration).WithLoops(-1, yoyo: true).WithTarget(tilemap);
            }
            else
            {
                Tween.Kill(tilemap);
            }
        }
    }
}
