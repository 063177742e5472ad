namespace Larkspur.Core.Hotel.Plans.Building;

/// <summary>Serves a scene for each plan under <c>content/hotels</c>. The format is in docs/hotels.md.</summary>
public sealed class HotelSource : IAssetSource
{
    public IEnumerable<AssetLocation> List() => HotelLayout.Ids.Select(id =>
        new AssetLocation(AssetHelper.HotelScene($"{id}"), typeof(Template), () => Read(id)));

    private static Template Read(int id)
    {
        var layout = HotelLayout.Of(id);
        return Template.FromCode($"Hotel{id}", root => new HotelBuilder(layout, root).Build());
    }
}
