namespace Larkspur.Core.Shell.Loading;

/// <summary>Hears when a loading step starts and when it is over.</summary>
public interface ILoadingTaskListener
{
    void OnTaskDone(LoadingTask task);

    void OnTaskStart(LoadingTask task);
}

/// <summary>One named step of the loading screen, with its share of the bar and the works it waits for.</summary>
public sealed class LoadingTask(string taskName, float taskStep)
{
    /// <summary>Also the key of its caption in "BuiltInTable".</summary>
    public readonly string taskName = taskName;

    /// <summary>The step's weight on the bar.</summary>
    public readonly float taskStep = taskStep;

    public bool isCompleted;
    public ILoadingTaskListener? listener;
    public bool error;

    private readonly List<ILoadingWork> _works = new(8);

    public bool Ignore => _works.TrueForAll(work => work.Ignore);

    public void AddWork(ILoadingWork work) => _works.Add(work);

    /// <summary>The set-up runs when the step starts, not now.</summary>
    public void AddWork<T>(Action<T> setUp) where T : BaseLoadingWork, new()
    {
        var work = new T();
        work.start = () => setUp(work);
        AddWork(work);
    }

    public void OnStart()
    {
        error = false;
        foreach (var work in _works)
            work.Start();
        listener?.OnTaskStart(this);
    }

    /// <summary>The first time it answers true it runs the works' completions.</summary>
    public bool IsDone()
    {
        if (isCompleted)
            return true;
        if (!_works.TrueForAll(IsFinished))
            return false;

        foreach (var work in _works)
            work.Complete();
        isCompleted = true;
        listener?.OnTaskDone(this);
        return true;
    }

    /// <summary>Nothing: the works are polled, not ticked.</summary>
    public void OnUpdate(float deltaTime)
    {
    }

    public float GetRealProgValue() => _works.Count == 0 ? 1 : _works.Average(work => work.GetProgress());

    /// <summary>Most steps are one long frame, so the caption is fetched now: a frame later its step would be over.</summary>
    public void OnNameText(Label text) =>
        UITool.SetLocalizedString(text, "BuiltInTable", taskName, UnlessFailed)?.WaitForResult();

    // A caption must never cover an error.
    private string UnlessFailed(string caption) => error ? throw new OperationCanceledException() : caption;

    private static bool IsFinished(ILoadingWork work)
    {
        try
        {
            return work.Ignore || work.IsTimeout() || work.IsDone();
        }
        catch (Exception)
        {
            // The screen asks for the work's progress next, and reports the same exception from there.
            return false;
        }
    }
}
