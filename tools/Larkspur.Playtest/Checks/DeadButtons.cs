namespace Larkspur.Playtest.Checks;

/// <summary>Looks at the buttons on the screen now, for those that a player could press to no effect.</summary>
public static class DeadButtons
{
    public static IEnumerable<string> Problems() =>
        from root in Overlay.Roots
        from button in root.FindAllInChildren<Button>()
        where button.IsUsable && !button.IsBound
        select $"the button {button.SceneObject.FullPath} does nothing";

    public static void Report(string picture)
    {
        foreach (var problem in Problems())
            Log.Error($"{picture}: {problem}");
    }
}
