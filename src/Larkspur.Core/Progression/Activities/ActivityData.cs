namespace Larkspur.Core.Progression.Activities;

/// <summary>The progress of the weekly event, saved inside the event hotel's record.</summary>
public sealed class ActivityData
{
    private const int AllReached = -1;

    /// <summary>The week of the rotation in which the hotel was founded.</summary>
    public int week = -1;

    public List<ActivityGoal> goals = [];

    public readonly Reactive<double> totalEarn = new();

    [NonSerialized] public ConfigActivity.Data? config;

    /// <summary>The next goal, 1 to 3; -1 when all are reached.</summary>
    [NonSerialized] public int currGoalIndex;

    private IDisposable? _watch;
    private bool _walking;

    /// <summary>A goal has been reached. It is still the current one during the call.</summary>
    public event Action<ActivityData>? OnGoal;

    /// <summary>The hotel of an earlier week has just been replaced by this one.</summary>
    public bool NewWeek { get; set; }

    public bool IsValid => config is not null;

    public double CurrGoal => config?.GetGoalOfIndex(currGoalIndex).goal ?? 0;

    public PlayerItem? CurrReward => config?.GetGoalOfIndex(currGoalIndex).prize;

    /// <summary>Goals that the earnings have passed already are not paid again. This also clears <see cref="OnGoal"/>.</summary>
    public void Init(ConfigActivity.Data row, double earned)
    {
        _watch?.Dispose();
        config = row;
        totalEarn.Value = earned;
        currGoalIndex = row.GetCurrGoalIndex(earned);
        _watch = totalEarn.Subscribe(OnTotalEarn);
        OnGoal = null;
    }

    /// <summary>Reaches, in turn, every goal that the earnings have passed.</summary>
    public void OnTotalEarn(double earned)
    {
        // A coin prize is an earning too. The walk that pays it will see it.
        if (_walking)
            return;

        _walking = true;
        try
        {
            while (currGoalIndex != AllReached && Math.Max(earned, totalEarn.Value) >= CurrGoal)
            {
                OnTouchGoal();
                HotelData.Data.Save(true);
            }
        }
        finally
        {
            _walking = false;
        }
    }

    private void OnTouchGoal()
    {
        if (!goals.Exists(reached => reached.index == currGoalIndex))
        {
            goals.Add(new ActivityGoal { index = currGoalIndex, goal = CurrGoal, status = ActivityGoalStatus.Ripe });
            OnGoal?.Invoke(this);
        }
        currGoalIndex = currGoalIndex < ConfigActivity.MaxGoalCount ? currGoalIndex + 1 : AllReached;
    }
}
