namespace Larkspur.Core.Hotel.Plans.Building;

/// <summary>The root of a hotel's scene. While it stands, paths are found on its layout.</summary>
public sealed class HotelSite(HotelLayout layout) : Component
{
    private PathGraph? _people;

    public HotelLayout Layout => layout;

    protected override void OnWake()
    {
        PathFinder.People = _people = layout.MakePeopleGraph();
        PathFinder.Cars = layout.MakeCarGraph();
    }

    protected override void OnDestroyed()
    {
        if (PathFinder.People == _people)
            PathFinder.People = PathFinder.Cars = null;
    }
}
