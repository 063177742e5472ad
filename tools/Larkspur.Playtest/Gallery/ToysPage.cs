namespace Larkspur.Playtest.Gallery;

/// <summary>Every toy, as the toy box shows it.</summary>
public sealed class ToysPage : IGalleryPage
{
    public void Paint(Rig rig, Album album) => album.Sheet("toys", 5, 260,
        from model in Models.All
        where model.Name.StartsWith(ToySource.ModelPrefix, StringComparison.Ordinal)
        select (model.Name, model.Icon()));
}
