namespace Larkspur.Playtest.Gallery;

/// <summary>A set of pictures. <c>gallery</c> runs every implementation in a process of its own, so each may start the
/// game.</summary>
public interface IGalleryPage
{
    void Paint(Rig rig, Album album);
}
