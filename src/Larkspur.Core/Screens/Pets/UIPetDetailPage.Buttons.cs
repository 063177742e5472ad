/*
 * Drives a pet's identify, training and deploy buttons from the state in PetData. Each button has
 * an Update method that picks its face, and a countdown calls that same method when it ends, so
 * the face moves on without a click. The click methods test the state afresh and then start,
 * claim, skip or refuse a step. Claims and paid skips go through ClaimOrSkip, while teaching and
 * training start through SelectPetTrainer, which hands over to the manager list and returns here.
 */
using static Larkspur.Core.Screens.Managers.StaffPrompts;

namespace Larkspur.Core.Screens.Pets;

// The three buttons: identify then release, teach then train, deploy or return.
public sealed partial class UIPetDetailPage
{
    public void UpdateButtons()
    {
        UpdateIdentifyButton();
        UpdateTrainingButton();
        UpdateDeployButton();
    }

    public void UpdateIdentifyButton()
    {
        // With no identifying under way, an unidentified pet is offered that step and an
        // identified one its release. A finished wait keeps its notice until a click claims it.
        if (!PetData.IsIdentifying)
            identifyButton.Offer(PetData.Identified ? "Pet/Release" : "Pet/Identify");
        else if (PetData.IsIdentifyComplete(out TimeSpan timeLeft))
            identifyButton.Announce("Pet/IdentifyComplete");
        else
            identifyButton.CountDown(timeLeft, UpdateIdentifyButton);
    }

    public void UpdateTrainingButton()
    {
        var taught = PetData.MindOpened;
        if (!PetData.IsTraining && !PetData.IsMindOpening)
            trainingButton.Offer(taught ? "Training" : "Pet/Teach");
        else if (taught ? PetData.IsTrainingComplete(out TimeSpan timeLeft) : PetData.IsOpenMindComplete(out timeLeft))
            trainingButton.Announce(taught ? "School/TrainingCompleted" : "Pet/TeachComplete");
        else
            trainingButton.CountDown(timeLeft, UpdateTrainingButton);
    }

    public void UpdateDeployButton()
    {
        if (PetData.IsDeployed)
            deployButton.Offer("Return");
        else if (PetData.IsDeployCooldown(out var timeLeft))
            deployButton.Offer("Deploy");
        else
            deployButton.CountDown(timeLeft, UpdateDeployButton);
    }

    public void OnClickIdentify()
    {
        if (PetData.Identified)
        {
            OfferRelease();
        }
        else if (PetData.IsIdentifying)
        {
            var timeIsUp = PetData.IsIdentifyComplete(out int cost);
            ClaimOrSkip(timeIsUp, cost, "Pet/SkipIdentifyTime", "paw", "SkipPetIdentifyTime", () =>
            {
                PetData.IdentifyComplete();
                OnIdentifySuccess();
            });
        }
        else
        {
            PetData.StartIdentify();
            PetData.Save();
            // OnPetDataChange has no case for identifying, so the button must be redrawn here.
            UpdateIdentifyButton();
            Toast("Pet/IdentifyStart");
        }
    }

    /// <summary>
    /// The order of the tests matters: a lesson under way, no lesson yet, barred from training,
    /// training under way. A pet that passes them all goes on to choose a trainer.
    /// </summary>
    public void OnClickTraining()
    {
        if (PetData.IsMindOpening)
        {
            var timeIsUp = PetData.IsOpenMindComplete(out int cost);
            ClaimOrSkip(timeIsUp, cost, "Pet/SkipTeachTime", "lesson", "SkipPetMindOpenTime", () =>
            {
                PetData.MindOpenComplete();
                OnMindOpenSuccess();
            });
        }
        else if (!PetData.MindOpened)
        {
            SelectPetTrainer(PetData.StartOpenMind, "Pet/TeachStart", "StartOpenMind Failed: ");
        }
        else if (!PetData.CanTrain)
        {
            Toast(PetData.IsDeployed ? "TrainInvalidCauseDeployed" : "Pet/IdentifyFirst");
        }
        else if (PetData.IsTraining)
        {
            var timeIsUp = PetData.IsTrainingComplete(out int cost);
            // OnTrainingSuccess is passed directly because it completes the training itself,
            // whereas the other two waits complete theirs before calling their success method.
            ClaimOrSkip(timeIsUp, cost, "School/SkipTrainingTime", "school_cap", "SkipPetTrainingTime", OnTrainingSuccess);
        }
        else
        {
            SelectPetTrainer(PetData.StartTraining, "School/TrainingStart", "StartTraining Failed: ");
        }
    }

    public void OnClickDeploy()
    {
        // The tests follow the pet's progress, so the toast names the first step that stands in
        // the way.
        if (!PetData.Identified)
            Toast("Pet/DeployNeedsIdentify");
        else if (!PetData.MindOpened)
            Toast("Pet/DeployNeedsTeach");
        else if (PetData.IsTraining)
            Toast("DeployInvalidCauseTraining");
        else if (!PetData.IsDeployCooldown(out _))
            Toast("DeployInCd");
        else
            Owner.DeployOrRecall(PetData, UpdateDeployButton);
    }

    public void OnIdentifySuccess()
    {
        UpdatePetStats();
        UpdatePetSkill();
        UpdateIdentifyButton();
        Toast("Pet/IdentifyComplete");
    }

    public void OnMindOpenSuccess()
    {
        UpdatePetStats();
        UpdatePetSkill();
        UpdateTrainingButton();
        UpdateLinkOperator();
        Toast("Pet/TeachComplete");
    }

    public void OnTrainingSuccess()
    {
        // Read before CompleteTraining, so that it compares the trainer as it stood during the
        // training. Evolving takes first place in the toast; failing that, a pet trained by
        // someone other than its linked manager gets the message naming that manager, if the id is
        // found.
        var besideOwner = PetData.trainOperator == PetData.linkOperator;
        var evolved = PetData.CompleteTraining();
        UpdatePetStats();
        UpdateTrainingButton();
        UpdatePetInfo();
        UpdatePetSkill();
        if (evolved || besideOwner)
            Toast(evolved ? "Pet/Evolved" : "TrainingSuccess");
        else if (ConfigOperator.FindOfId(PetData.linkOperator, error: false) is { } owner)
            UITool.ShowLocalizedToast(Table, "Pet/NoBond", transform: text => string.Format(text, owner.name));
        else
            Toast("TrainingSuccess");
    }

    /// <summary>
    /// Steps aside for the manager list, and comes back once <paramref name="start"/> has been given a manager's id.
    /// </summary>
    private void SelectPetTrainer(Func<int, bool> start, string startedKey, string failure)
    {
        if (!PlayerData.Data.HasTrainableOperator())
        {
            Toast("NoOpValid");
            return;
        }

        // Deactivated without Hide, so IsShown stays true and the pet stays subscribed for the
        // return.
        SceneObject.SetActive(false);
        Owner.OnBackTo();
        Owner.AsOperatorSelector(marked: PetData.linkOperator, selector: manager =>
        {
            // Turns the manager down before anything is started, saved or reopened.
            if (!manager.IsTrainable)
                return false;

            // The pet is saved and its page reopened whether or not the start succeeds; the result
            // just decides between a toast and a logged error.
            var started = start(manager.id);
            PetData.Save();
            Owner.OpenPetPage(true);
            Owner.OpenPetDetail(PetData);
            if (started)
                Toast(startedKey);
            else
                Dbg.ErrorT(this, failure + manager.id);
            return true;
        });
    }

    private void ClaimOrSkip(bool timeIsUp, int cost, string questionKey, string icon, string request, Action finish)
    {
        // A finished wait is claimed for 0 gems. Otherwise a cost of 30, say, is confirmed, the
        // request is sent, and its reply runs the finish and takes 30 gems.
        if (timeIsUp)
            Finish(0);
        else
            ConfirmGems(cost, questionKey, icon, () => MsgHelper.Send(request, _ => Finish(cost)));

        // Gems are written at once, so what they bought must be too.
        void Finish(int gems)
        {
            // Must run before Save, so that what is saved includes the finished step.
            finish();
            PetData.Save();
            PlayerData.Data.AddGems(-gems, true);
        }
    }

    private void OfferRelease()
    {
        // Held in a local so that the answer releases the pet that was asked about, even if the
        // page has since moved to another.
        var pet = PetData;
        var refund = ConfigVariable.GetPetRelease(pet.phase).ToString("f0");
        UITool.GetLocalizedText(
            Table, "Pet/ConfirmRelease", text => UIMessage.ShowAsDouble(string.Format(text, refund), Release));

        void Release()
        {
            PetData.Release(pet);
            Hide();
        }
    }
}
