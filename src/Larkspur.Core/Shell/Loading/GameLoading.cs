namespace Larkspur.Core.Shell.Loading;

public enum LoadingStatus
{
    Idle = 0,
    Loading = 1,

    /// <summary>A step has failed, for good.</summary>
    Error = 2,

    /// <summary>Held while the player reads a notice.</summary>
    Pause = 3,
}

/// <summary>The loading screen. It runs a list of weighted steps one after another and moves its bar by their weights.</summary>
public sealed partial class GameLoading : Singleton<GameLoading>, ILoadingTaskListener
{
    public const string File = "GameLoading";

    private const float RetrySeconds = 3;

    public bool destroyWhenComplete = true;
    public Image loadingProgress = null!;
    public Label message = null!;

    /// <summary>The card that comes up with a failed step's error.</summary>
    public Label? errorText;

    private readonly List<LoadingTask> _loadingTasks = new(32);

    // All three in the steps' weights.
    private float _totalStepLength;
    private float _currLoadingValue;
    private float _currTaskStartValue;

    private LoadingTask? _currLoadingTask;
    private int _currLoadingTaskIndex = -1;

    /// <summary>The list is finished. Its handlers are dropped afterwards.</summary>
    public event Action? Complete;

    public event Action<LoadingTask>? TaskStart;

    public event Action<LoadingTask>? TaskDone;

    public static bool IsActive => instance is { Status: LoadingStatus.Loading };

    public LoadingStatus Status { get; set; }

    /// <summary>Gives the screen to the callback, making it first if there is none.</summary>
    public static void StartLoading(Action<GameLoading> onReady)
    {
        if (instance is { } screen)
        {
            onReady(screen);
            return;
        }

        Content.InstantiateAsync(File).OnCompleted(load =>
        {
            if (load.Succeeded)
                onReady(Instance);
            else
                Routine.Start(RetryLater(onReady));
        });
    }

    public void StartLoading()
    {
        Status = LoadingStatus.Loading;
        NextLoadingTask();
    }

    public void ResetLoading()
    {
        message.Text = "";
        Status = LoadingStatus.Idle;
        _loadingTasks.Clear();
        (_totalStepLength, _currLoadingValue, _currTaskStartValue) = (0, 0, 0);
        (_currLoadingTask, _currLoadingTaskIndex) = (null, -1);
    }

    public void OnUpdate(float deltaTime)
    {
        if (Status == LoadingStatus.Loading)
            Loading(deltaTime);
    }

    public void Loading(float deltaTime)
    {
        if (_currLoadingTask is null)
        {
            Dbg.ErrorT(this, "载入错误,任务为空");
            return;
        }

        try
        {
            if (_currLoadingTask.IsDone())
                NextLoadingTask();
            else
                Advance(_currTaskStartValue + _currLoadingTask.taskStep * Math.Clamp(_currLoadingTask.GetRealProgValue(), 0, 1));
        }
        catch (Exception failure)
        {
            Utility.Error(failure, nameof(Loading));
            ShowError(failure);
        }
    }

    /// <summary>Does nothing while paused: a completion may have put up a notice.</summary>
    public void NextLoadingTask()
    {
        if (Status != LoadingStatus.Loading)
            return;

        CorrectLoadingProgress();
        _currTaskStartValue = _currLoadingValue;
        _currLoadingTask = GetTaskOfIndex(++_currLoadingTaskIndex);
        if (_currLoadingTask is null)
        {
            EndLoading();
            return;
        }

        _currLoadingTask.OnNameText(message);
        _currLoadingTask.OnStart();
    }

    public void EndLoading()
    {
        ResetLoading();
        if (destroyWhenComplete)
            DestroyGameObject();

        var handlers = Complete;
        Complete = null;
        handlers?.Invoke();
    }

    /// <summary>Brings the bar to the full share of the steps that are over.</summary>
    public void CorrectLoadingProgress()
    {
        if (_currLoadingTaskIndex < 0)
            SetProgressBar(0);
        else
            Advance(CalcCurrTaskStepStartValue());
    }

    public float CalcCurrTaskStepStartValue() => _loadingTasks.Take(_currLoadingTaskIndex + 1).Sum(task => task.taskStep);

    public void SetProgressBar(float fill) => loadingProgress.Fill = fill;

    public void OnTaskDone(LoadingTask task) => TaskDone?.Invoke(task);

    public void OnTaskStart(LoadingTask task) => TaskStart?.Invoke(task);

    protected override void OnFrame() => OnUpdate(Time.Delta);

    private static IEnumerator<Wait> RetryLater(Action<GameLoading> onReady)
    {
        Dbg.Error("载入加载场景失败,稍后重试");
        yield return Wait.RealSeconds(RetrySeconds);
        StartLoading(onReady);
    }

    // The bar never moves back.
    private void Advance(float value)
    {
        _currLoadingValue = MathF.Max(_currLoadingValue, value);
        SetProgressBar(_totalStepLength > 0 ? _currLoadingValue / _totalStepLength : 1);
    }

    private void ShowError(Exception failure)
    {
        _currLoadingTask?.error = true;
        Status = LoadingStatus.Error;
        message.Text = $"{failure.Message}\n{failure.StackTrace}";
        if (errorText is null)
            return;

        // The card has room for what went wrong; the stack trace is in the log.
        errorText.Text = failure.Message;
        errorText.SetParentActive(true);
        message.Enabled = false;
    }
}
