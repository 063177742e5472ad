/*
 * Draws one school seat and handles the clicks that unlock it, fill it, or end its training.
 * UpdateSlot stores the slot and its config, then picks one of three states: locked without a
 * slot, empty without a student, or taken. The click methods check that stored slot again before
 * they act. A taken seat runs a countdown held in _trainingTimeLeft, which is ended on each redraw
 * and when the row is disabled.
 */
using static Larkspur.Core.Screens.Managers.StaffPrompts;

namespace Larkspur.Core.Screens.Managers;

public sealed class UISchoolTrainSlotList : UIListItemPool<UISchoolTrainSlot>;

/// <summary>One seat on the school screen.</summary>
public sealed class UISchoolTrainSlot : Component
{
    public Image avatar = null!;
    public Label timeLeft = null!;

    /// <summary>Says what a training here gives, or who is training what.</summary>
    public Label title = null!;

    public SceneObject price = null!;

    private UIStateHelper _helper = null!;
    private ReactiveSecond? _trainingTimeLeft;

    /// <summary>Null while the seat is locked.</summary>
    public SchoolSlotData? Slot { get; private set; }

    public ConfigSchool.Data Config { get; private set; } = null!;

    private static School School => PlayerData.Data.School;

    private int UnlockCost => (int)Config.unlockValue;

    public void UpdateSlot() => UpdateSlot(Slot, Config);

    public void UpdateSlot(SchoolSlotData? slot, ConfigSchool.Data config)
    {
        (Slot, Config) = (slot, config);
        // Must come before the early return, or a seat that has just lost its student would keep
        // ticking.
        EndCountdown(ref _trainingTimeLeft);
        // Catches both a null slot and a slot without a student; the state set next tells them
        // apart.
        if (slot?.Student is not { } student)
        {
            _helper.SetState(slot is null ? "Locked" : "Empty");
            UITool.SetPrice(price, PlayerItemType.Gems, UnlockCost);
            UITool.SetLocalizedString(
                title, Table, "School/Terms", text => string.Format(text, config.trainingImprove, config.trainingTime));
            return;
        }

        _helper.SetState("Took");
        UITool.SetImageSprite(avatar, AssetHelper.OperatorIcon(student.Config.path));
        // Two lookups are nested: the stat's own name is found first, then put into the student
        // sentence with the manager's name and the gain.
        UITool.SetLocalizedString(
            title, Table, $"Stats/{slot.stats}",
            stat => Locales.Get(Table, "School/Student", student.Config.name, stat, slot.GetImprove()));
        UpdateTrainingText(slot);
    }

    /// <summary>
    /// Also serves as the countdown's end callback. It asks the slot again instead of assuming
    /// completion, so any time still left starts another countdown.
    /// </summary>
    public void UpdateTrainingText(SchoolSlotData slot)
    {
        if (slot.IsTrainingComplete(out var left))
            SetText(timeLeft, "School/TrainingCompleted");
        else
            StartCountdown(ref _trainingTimeLeft, timeLeft, left, () => UpdateTrainingText(slot));
    }

    public void OnClickUnlock()
    {
        if (Slot is not null || Config.unlockType != SchoolUnlockType.Gems)
            return;

        // The gems are taken and the seat unlocked inside the confirmation, and the returned slot
        // turns this row from locked to its new state.
        ConfirmGems(UnlockCost, "School/UnlockSlot", "classroom", () =>
        {
            PlayerData.Data.AddGems(-UnlockCost, true);
            UpdateSlot(School.UnlockSlot(Config.id), Config);
        });
    }

    public void OnClickStartTraining()
    {
        if (Slot is not { IsEmpty: true })
            return;

        if (PlayerData.Data.HasTrainableOperator())
            UIOperator.OpenBag(screen => screen.AsOperatorSelector(manager => PickStudent(screen, manager)));
        else
            Toast("NoOpValid");
    }

    public void OnClickFinishOrStopTraining()
    {
        if (Slot is not { IsEmpty: false } slot)
            return;

        // Completion at the moment of the click decides which question is asked. The result is
        // shown if FinishTraining then returns true.
        if (slot.IsTrainingComplete(out _))
        {
            Confirm("School/FinishTraining", () =>
            {
                if (School.FinishTraining(slot, force: false, out var result))
                    ShowTrainingResult(result);
            });
        }
        else
        {
            Confirm("School/StopTraining", () => School.StopTraining(slot));
        }
    }

    protected override void OnWake() => _helper = SceneObject.Require<UIStateHelper>();

    protected override void OnDisabled() => EndCountdown(ref _trainingTimeLeft);

    /// <summary>
    /// The returned value tells the manager list whether the pick was accepted; a refused manager
    /// gets a toast and no detail page.
    /// </summary>
    private static bool PickStudent(UIOperator screen, OperatorData manager)
    {
        if (manager.IsTrainable)
            screen.OpenOperatorDetail(manager).AsTrainStudentSelector();
        else
            Toast("School/TrainError");
        return manager.IsTrainable;
    }
}
