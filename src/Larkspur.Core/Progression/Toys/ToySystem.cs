namespace Larkspur.Core.Progression.Toys;

/// <summary>
/// The ornaments on the hotel's map: it stands the saved ones up again and runs the placing and moving of others.
/// </summary>
public sealed partial class ToySystem : ClassGameSystem<ToySystem>
{
    /// <summary>Hears of each placement, and with nothing of a cancelled one.</summary>
    public readonly SimpleAction<ToyData?> onPlace = new();

    public static string MapAddress(int hotelId) => $"ToyMap{hotelId}";

    /// <summary>An event hotel has no toys.</summary>
    public void Build()
    {
        if (!HotelData.Data.IsActivity)
        {
            AssetManager.Instance.InstantiateAsyncSafe(MapAddress(HotelData.HotelId), Vector2.Zero, _ => BuildMapToys());
        }
    }

    public void BuildMapToys()
    {
        if (!Initialized)
        {
            return;
        }

        foreach (var place in HotelData.Data.toyPlaces)
        {
            if (PlayerData.Data.FindToy(place.toyId) is { } toy)
            {
                BuildToyData(toy, place);
            }
            else
            {
                Dbg.ErrorT(this, $"Build placed toy can't find toy data: {place}");
            }
        }
    }

    public void BuildToyData(ToyData toy, ToyPlaceData place)
    {
        var resource = toy.Config.GetRes();
        AssetManager.Instance.InstantiateAsyncSafe(AssetHelper.ToyPrefab(resource), place.position, Stand);

        void Stand(SceneObject made)
        {
            var preset = made.Require<ToyPreset>();
            (preset.ToyData, preset.PlaceData) = (toy, place);
            if (!PlaceToy(preset, init: true, force: true))
            {
                made.Destroy();
                Dbg.ErrorT(this, $"BuildToyData Failed: {resource}, ({place.position.X:f5}, {place.position.Y:f5})");
            }
        }
    }

    /// <summary>Stands a toy where it is and saves that.</summary>
    /// <param name="init">It is being rebuilt from the save.</param>
    /// <param name="force">It takes its cells whatever lies or stands there.</param>
    public bool PlaceToy(ToyPreset toy, bool init, bool force)
    {
        if (!Initialized)
        {
            return false;
        }

        List<ToyMapTile> tiles;
        if (force)
        {
            tiles = ForcePlaceToy(toy);
        }
        else if (!TryFindToyMapTiles(toy, out tiles))
        {
            return false;
        }

        // The stock goes last, so that a toy which does not fit is not lost.
        if (!init && IsEditState(ToyMapEditState.Place) && !toy.ToyData!.Use())
        {
            return false;
        }

        toy.ClearMapTiles();
        toy.PlaceOnMapTiles(tiles);
        toy.OnNewPlace(init);
        onPlace.Call(toy.ToyData);
        return true;
    }
}
