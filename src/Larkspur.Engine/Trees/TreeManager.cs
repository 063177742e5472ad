namespace Larkspur.Engine.Trees;

/// <summary>The trees that are playing. Nothing ticks them but the game's own call, once a frame.</summary>
public static class TreeManager
{
    private const string GlobalsFile = "tree-globals.yaml";

    private static readonly List<TreeRun> Runs = [];
    private static TreeVariables? _globals;

    static TreeManager() => Runtime.Started += Reset;

    /// <summary>The variables every tree sees. A tree's file refers to one as <c>$$Name</c>.</summary>
    public static TreeVariables Globals => _globals ??= ReadGlobals();

    /// <summary>Ticks every playing tree once. One that starts during the pass first ticks in the next.</summary>
    public static void Tick()
    {
        var count = Runs.Count;
        for (var i = 0; i < Math.Min(count, Runs.Count); i++)
        {
            if (Runs[i] is { Over: false, Paused: false } run && !run.Owner.IsDoomed)
            {
                run.Tick();
            }
        }

        Runs.RemoveAll(static run => run.Over);
    }

    /// <summary>Forgets every run without ending it: no task and no handler hears of it.</summary>
    public static void Clear()
    {
        foreach (var run in Runs)
        {
            run.Owner.Forget(run);
        }

        Runs.Clear();
    }

    internal static void Add(TreeRun run) => Runs.Add(run);

    private static void Reset()
    {
        Clear();
        _globals = null;
    }

    private static TreeVariables ReadGlobals()
    {
        var globals = new TreeVariables();
        var values = Content.HasFile(GlobalsFile) ? Content.ReadData(GlobalsFile).As<Dictionary<string, float>>() : [];
        foreach (var (name, value) in values)
        {
            globals.Set(name, value);
        }

        return globals;
    }
}
