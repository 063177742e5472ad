/*
 * Runs a bath in the spring room, from queueing to getting dressed again. OnSpringEnter queues for
 * the nearest spring and, once served, Bathe loads the tree, undresses the guest and sets up the
 * pose and the coin harvester. Coins are paid on each harvest and the remaining total when the
 * action completes.
 */
namespace Larkspur.Core.Agents.Guests;

// The hot spring. A bath pays by coins that ripen over the bather's head, tapped early or paid at the end.
public sealed partial class GuestController
{
    /// <summary>Bathes for that many game seconds.</summary>
    public void OnSpringBehaviourStart(Room spring, float time) => Bathe("GotoSpring", spring, time, time);

    /// <summary>Bathes until told to stop, with coins to tap for a quest.</summary>
    public void LoopSpring()
    {
        var spring = RoomSpring.Instance!;
        // The pose lasts practically for ever, while the coins ripen over the room's normal time;
        // SetItemActionTime(0) can end it.
        Bathe("LoopSpring", spring, float.MaxValue, spring.Config.time);
    }

    public void StartHarvester(float totalGain, float time)
    {
        var harvester = Hud.Harvester;
        harvester.Clear();
        harvester.OnHarvest += reaped => MsgHelper.Send(Msg.SpringHarvest, _ => Pay(reaped.LastHarvestGains));

        var progress = behaviour.RequireRun<ActionProgress.Run>();
        progress.UseProcessor = false;
        // The harvester is filled only when the action starts, not while the guest is still
        // walking to a seat.
        progress.onStart += () => harvester.Init(totalGain, time, ConfigGame.Config.springRounds);
        progress.onComplete += () =>
        {
            MsgHelper.Send(Msg.SpringHarvest, _ => Pay(harvester.TotalGains));
            harvester.Stop();
        };
    }

    private void OnSpringEnter()
    {
        // A spring whose time is zero counts as none, and the guest moves on to the next visit.
        if (RoomManager.Instance.FindNearestOfType(RoomType.SpringRoom) is { Config.time: > 0 } spring)
        {
            QueueForVisit(spring, () => OnSpringBehaviourStart(spring, spring.Config.time));
        }
        else
        {
            NextOutRoomAction();
        }
    }

    private void Bathe(string treeName, Room spring, float poseTime, float harvestTime)
    {
        // Loaded first, since the pose and harvester set-up below look up their tasks in the
        // current tree.
        var tree = LoadTree(treeName, spring);
        tree.Play();
        tree.OnEndOnce(_ => Hud.GiveBackHiddenHarvester());
        model.WaterState();
        InitItemActionPose(AgentAnimType.Spring, poseTime, OnSpringPoseEnd);
        StartHarvester(spring.GetRoomServiceMoneyGain(), harvestTime);
    }

    private void OnSpringPoseEnd()
    {
        model.ResetSpringState();
        StartRoutine(model.NormalStateNextFrame());
        // This handler replaces the default one in InitItemActionPose, so it has to tell the seat
        // itself that the pose is over.
        OnItemActionPoseEnd();
    }

    private void Pay(float coins) => HotelManager.Instance.AddMoneyWithPop(coins, SceneObject, save: false);
}
