namespace Larkspur.Core.Screens.Rooms;

/// <summary>A figure's label sits beside its icon in a line of their own, and the two come and go together.</summary>
internal static class FigureLines
{
    /// <returns><paramref name="shown"/>, so that the caller fills in only what is seen.</returns>
    public static bool ShowLine(this Label figure, bool shown)
    {
        figure.SceneObject.Parent!.SetActive(shown);
        return shown;
    }
}
