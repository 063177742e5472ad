namespace Larkspur.Core.Progression.Quests;

/// <summary>
/// Keeps a guest in the hot spring while a coin-tapping quest is the step, so that there is always something to tap.
/// </summary>
public sealed class ClickCoinQuestController : IDisposable
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private GuestController? _springQuestGuest;
    private ConfigQuest.Data? _clickCoinQuest;
    private IDisposable? _retries;
    private bool _spawning;

    private bool WantsBather => _retries is not null && _clickCoinQuest is { } quest && HotelData.Quest.IsIdle(quest.id);

    public void OnStartQuest(ConfigQuest.Data quest)
    {
        Dispose();
        if (quest.type == QuestType.ClickCoin)
        {
            // A full hotel turns the bather away, and one who finds the pools full goes home again.
            _clickCoinQuest = quest;
            _retries = Observable.Interval(RetryInterval).Subscribe(_ => InviteBather());
            InviteBather();
        }
        else if (_clickCoinQuest is not null && !HotelData.Quest.IsIdle(_clickCoinQuest.id))
        {
            _springQuestGuest.IfAlive()?.behaviour.FindRun<ActionProgress.Run>()?.ForceComplete();
            _springQuestGuest = null;
        }
    }

    public void Dispose()
    {
        _retries?.Dispose();
        _retries = null;
    }

    private async void InviteBather()
    {
        if (_spawning || _springQuestGuest.IsAlive() || !WantsBather || RoomSpring.Instance.IfAlive() is not { } spring)
            return;

        _spawning = true;
        try
        {
            var group = await HotelManager.Instance.SpawnWalkers(1, checkIn: false, [spring.EnterPlace.position]);
            if (group is not { Empty: false } || !group.Leader.IsAlive())
                return;
            _springQuestGuest = group.Leader;
            _springQuestGuest.LoopSpring();
            _springQuestGuest.Hud.Harvester.loopTimes = -1;
        }
        catch (OperationCanceledException)
        {
            // The player left the hotel while the bather was on the way.
        }
        catch (Exception exception)
        {
            Utility.Error(exception, this);
        }
        finally
        {
            _spawning = false;
        }
    }
}
