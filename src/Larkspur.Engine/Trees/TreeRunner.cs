namespace Larkspur.Engine.Trees;

/// <summary>Plays one behaviour tree on its object. It never starts by itself, and its handlers outlive any one tree.</summary>
public sealed partial class TreeRunner : Component
{
    // An end handler may start another tree, whose end handler may do the same. Past this depth it is a loop.
    private const int MaxChainedEnds = 16;

    /// <summary>Tells the runners of one object apart.</summary>
    public int group;

    private TreeAsset? _asset;

    // Without an asset the tree is empty, and made only when something looks into it: a crowd's runners come and go.
    private TreeInstance? _tree;
    private TreeRun? _run;

    // The last run, which the next may take once the manager has let it go.
    private TreeRun? _ended;

    public event Action<TreeRunner>? Started;

    /// <summary>Once a run: on finishing, stopping, replacement, hiding or destruction, but not on pausing.</summary>
    public event Action<TreeRunner>? Ended;

    /// <summary>The runs that have ended, counted before <see cref="Ended"/> is raised for each.</summary>
    public int EndCount { get; private set; }

    /// <summary>Running while it plays; Success or Failure once it has finished by itself; otherwise Inactive.</summary>
    public TaskResult Status { get; private set; }

    public bool IsPlaying => Status == TaskResult.Running;

    private TreeInstance Tree => _tree ??= new TreeInstance();

    /// <summary>The values of the tasks' shared fields in this runner's tree.</summary>
    internal Shared?[] Slots => Tree.Slots;

    public string TreeName => _asset?.Name ?? "";

    /// <summary>Assigning, even the same asset, ends the current run and gives fresh runs and variables.</summary>
    public TreeAsset? Asset
    {
        get => _asset;
        set
        {
            for (var ends = 0; _run is not null; ends++)
            {
                if (ends == MaxChainedEnds)
                {
                    throw new InvalidOperationException($"The end handlers of {this} keep starting trees.");
                }

                Stop();
            }

            var (asset, tree) = (_asset, _tree);
            _asset = value;
            _tree = value?.Take(this);
            if (tree is not null)
            {
                asset?.GiveBack(tree);
            }
        }
    }

    /// <summary>
    /// Starts the tree, or resumes a paused one. Nothing ticks before the next pass, so fields may still be set.
    /// </summary>
    public void Play()
    {
        if (_run is not null)
        {
            _run.Paused = false;
            Status = TaskResult.Running;
            return;
        }

        if (_asset is null || IsDoomed || !SceneObject.IsActive)
        {
            return;
        }

        var tree = Tree;
        _run = _ended is { Listed: false } ended ? ended.Restart(tree) : new TreeRun(this, tree);
        _ended = null;
        Status = TaskResult.Running;
        TreeManager.Add(_run);
        if (!tree.Loaded)
        {
            tree.Loaded = true;
            foreach (var run in tree.Runs)
            {
                TreeRun.Call(run, static r => r.Task.OnLoad(r));
            }
        }

        Raise(Started);
    }

    /// <summary>Holds the tree where it is until the next <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (_run is not null)
        {
            _run.Paused = true;
            Status = TaskResult.Inactive;
        }
    }

    public void Stop()
    {
        if (_run is not null)
        {
            Finish(_run, TaskResult.Inactive);
        }
    }

    public override string ToString() => $"{SceneObject.Name} ({TreeName})";

    internal void Finish(TreeRun run, TaskResult result)
    {
        Forget(run);
        Status = result;
        run.Close();
        EndCount++;
        Raise(Ended);
    }

    internal void Forget(TreeRun run)
    {
        run.Over = true;
        if (_run == run)
        {
            (_run, _ended) = (null, run);
            Status = TaskResult.Inactive;
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        Stop();

        // Its tasks will serve another runner, which nothing that still holds this one may reach through it.
        if (_tree is not null && _asset?.GiveBack(_tree) == true)
        {
            _tree = null;
        }
    }

    private void Raise(Action<TreeRunner>? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(this);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
