namespace Larkspur.Engine.Trees;

/// <summary>The trees that are playing. Nothing ticks them but the game's own call, once a frame.</summary>
public static class TreeManager
{
    private const string GlobalsFile = "tree-globals.yaml";

    private static readonly List<TreeRun> Runs = [];

    // Trees given back, with the frame in which they were: until that frame is over a routine of theirs may still run.
    private static readonly List<(TreeAsset Asset, TreeInstance Tree, int Frame)> GivenBack = [];
    private static TreeVariables? _globals;

    static TreeManager() => Runtime.Started += Reset;

    /// <summary>The variables every tree sees. A tree's file refers to one as <c>$$Name</c>.</summary>
    public static TreeVariables Globals => _globals ??= ReadGlobals();

    /// <summary>Ticks every playing tree once. One that starts during the pass first ticks in the next.</summary>
    public static void Tick()
    {
        RecycleGivenBack();
        var count = Runs.Count;
        for (var i = 0; i < Math.Min(count, Runs.Count); i++)
        {
            if (Runs[i] is { Over: false, Paused: false } run && !run.Owner.IsDoomed)
            {
                run.Tick();
            }
        }

        // Only here does a run that is over leave the list, and only then may its runner play it again.
        var kept = 0;
        for (var i = 0; i < Runs.Count; i++)
        {
            var run = Runs[i];
            if (run.Over)
            {
                run.Listed = false;
            }
            else
            {
                Runs[kept++] = run;
            }
        }

        Runs.RemoveRange(kept, Runs.Count - kept);
    }

    /// <summary>Forgets every run without ending it: no task and no handler hears of it.</summary>
    public static void Clear()
    {
        foreach (var run in Runs)
        {
            run.Owner.Forget(run);
            run.Listed = false;
        }

        Runs.Clear();
        GivenBack.Clear();
    }

    internal static void Add(TreeRun run)
    {
        run.Listed = true;
        Runs.Add(run);
    }

    internal static void Quarantine(TreeAsset asset, TreeInstance tree) => GivenBack.Add((asset, tree, Time.Frame));

    private static void RecycleGivenBack()
    {
        var kept = 0;
        for (var i = 0; i < GivenBack.Count; i++)
        {
            var given = GivenBack[i];
            if (given.Frame < Time.Frame)
            {
                given.Asset.Recycle(given.Tree);
            }
            else
            {
                GivenBack[kept++] = given;
            }
        }

        GivenBack.RemoveRange(kept, GivenBack.Count - kept);
    }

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
