/*
 * Runs the training and deploy buttons of a manager's page and keeps their labels in step with the
 * manager's state. A training click claims or skips a running lesson, or else finds a slot, asks
 * for a stat and starts one. Both ways of finishing a lesson end in OnTrainingSuccess. A deploy
 * click is checked here and then handed to the owning screen.
 */
using static Larkspur.Core.Screens.Managers.StaffPrompts;

namespace Larkspur.Core.Screens.Managers;

// The training and deploy buttons.
public sealed partial class UIOperatorDetailPage
{
    /// <summary>
    /// Set by OnOperatorQualityChange, then read and cleared by OnTrainingSuccess.
    /// </summary>
    private bool _qualityRose;

    private static School School => PlayerData.Data.School;

    public void UpdateTrainingButton()
    {
        // The old countdown is ended first, as this method runs on every refresh and is also what
        // the countdown calls at its end.
        EndCountdown(ref _trainingCountdown);
        var slot = Operator.FindTrainSlot();
        trainingStart.SceneObject.SetActive(slot is null);
        trainingTime.SceneObject.SetActive(slot is not null);
        if (slot is null)
            return;

        if (slot.IsTrainingComplete(out var left))
            SetText(trainingTime, "School/TrainingCompleted");
        else
            StartCountdown(ref _trainingCountdown, trainingTime, left, UpdateTrainingButton);
    }

    public void UpdateDeployButton()
    {
        EndCountdown(ref _deployCountdown);
        var label = deployButton.SceneObject.FindInChildren<Label>(true)!;
        // IsDeployCooldown answers true once the waiting is over; on false, the time left runs on
        // the button's label.
        if (Operator.IsDeployed)
            UITool.SetLocalizedString(label, returnText);
        else if (Operator.IsDeployCooldown(out var left))
            UITool.SetLocalizedString(label, deployText);
        else
            StartCountdown(ref _deployCountdown, label, left, UpdateDeployButton);
    }

    public void OnClickTraining()
    {
        // The order matters: a lesson already under way is dealt with before an empty slot is
        // sought, so a full school does not block claiming it.
        if (Operator.IsDeployed)
            Toast("TrainInvalidCauseDeployed");
        else if (Operator.FindTrainSlot() is { } taken)
            ClaimOrSkip(taken);
        else if (School.FindEmpty() is null || !School.TryTraining(Operator, out var slot))
            Toast("TrainingFailed");
        else
            AskForStat(slot);
    }

    public void OnClickDeploy()
    {
        if (Operator.IsTraining)
            Toast("DeployInvalidCauseTraining");
        else if (!Operator.IsDeployCooldown())
            Toast("DeployInCd");
        else
            Owner.DeployOrRecall(Operator, UpdateDeployButton);
    }

    public void OnTrainingSuccess(School.TrainingResult result)
    {
        UpdateTrainingButton();
        operatorModel.PlayAction();

        // The better news must not be pushed off the screen; points lost to the cap are told in any case.
        if (result.Lost > 0 || !_qualityRose)
            ShowTrainingResult(result);
        _qualityRose = false;
    }

    private void AskForStat(SchoolSlotData slot)
    {
        // The callback holds on to the slot found by the click, so the chosen stat goes to that
        // same slot.
        selector.onSelect = stat => StartTraining(slot, stat);
        selector.Show(Operator, true);
    }

    private void ClaimOrSkip(SchoolSlotData slot)
    {
        // False means the lesson is still running, and cost is then the gems asked for finishing
        // it now.
        if (!slot.HasTrainingFinishedCost(out var cost))
        {
            ConfirmGems(cost, "School/SkipTrainingTime", "school_cap",
                () => MsgHelper.Send("SkipTrainingTime", _ => Skip(slot, cost)));
        }
        else if (School.FinishTraining(slot, force: false, out var result))
        {
            OnTrainingSuccess(result);
        }
    }

    private void Skip(SchoolSlotData slot, int cost)
    {
        if (School.FinishTraining(slot, force: true, out var result))
        {
            // Gems are taken only after the lesson has been finished, so a failed skip costs
            // nothing.
            PlayerData.Data.AddGems(-cost, true);
            OnTrainingSuccess(result);
        }
        else
        {
            Toast("TrainingFailed");
            Dbg.ErrorT(this, "SkipTrainingTimeError");
        }
    }

    private void StartTraining(SchoolSlotData slot, OpStatsType stat)
    {
        // Cleared first, so the slot cannot carry an earlier item into this lesson. The new id is
        // stored only if the item was really used up; otherwise training starts without one.
        slot.itemId = 0;
        if (TrainItemUsage.SelectedStats.Value?.Item is { } item)
        {
            if (PlayerData.Data.UseItem(item.id, 1))
                slot.itemId = item.id;
            else
                Dbg.ErrorT(this, $"TrainItemFailed: {item.id}");
        }

        School.Training(Operator, stat, slot);
        UpdateTrainingButton();
        Toast("School/TrainingStart");
    }
}
