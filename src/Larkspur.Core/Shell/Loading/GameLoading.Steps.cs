namespace Larkspur.Core.Shell.Loading;

// Putting the list of steps together.
public sealed partial class GameLoading
{
    /// <summary>A step with one work. The set-up runs when the step starts.</summary>
    public LoadingTask CreateTask<T>(string name, float weight, Action<T> setUp) where T : BaseLoadingWork, new()
    {
        var task = new LoadingTask(name, weight) { listener = this };
        task.AddWork(setUp);
        return task;
    }

    public void AddTask(LoadingTask task) => Insert(_loadingTasks.Count, task);

    public LoadingTask AddTask<T>(string name, float weight, Action<T> setUp) where T : BaseLoadingWork, new()
    {
        var task = CreateTask(name, weight, setUp);
        AddTask(task);
        return task;
    }

    /// <summary>Unlike adding, this refuses a name that is already listed.</summary>
    public void InsertTask<T>(int index, string name, float weight, Action<T> setUp) where T : BaseLoadingWork, new()
    {
        if (GetTaskOfName(name) is null)
            Insert(index, CreateTask(name, weight, setUp));
        else
            Dbg.ErrorT(this, "加载任务重复:" + name);
    }

    public LoadingTask? GetTaskOfIndex(int index) => _loadingTasks.ElementAtOrDefault(index);

    public LoadingTask? GetTaskOfName(string name) => _loadingTasks.Find(task => task.taskName == name);

    private void Insert(int index, LoadingTask task)
    {
        _loadingTasks.Insert(index, task);
        _totalStepLength += task.taskStep;
    }
}
