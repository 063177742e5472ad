/*
 * Shows a stat picker whose buttons are disabled for stats already at their maximum, and passes a
 * confirmed pick to onSelect.
 */
namespace Larkspur.Core.Screens.Managers;

/// <summary>Asks which stat a manager should train.</summary>
public sealed class UITrainingStatsSelector : Component
{
    public Button closeArea = null!;

    /// <summary>Has a button for each stat, named after it.</summary>
    public SceneObject list = null!;

    public Action<OpStatsType>? onSelect;

    /// <summary>
    /// A null manager leaves the buttons as they were, which is how Close can pass null. A stat
    /// with no button of its name is logged and the rest still update.
    /// </summary>
    public void Show(OperatorData? manager, bool show)
    {
        SceneObject.SetActive(show);
        if (!show || manager is null)
            return;

        foreach (var stat in OperatorData.AllStats)
        {
            if (list.Find(stat.ToString()) is { } entry)
                entry.Require<Button>().Interactable = !manager.IsStatsMax(stat);
            else
                Dbg.ErrorT(this, stat);
        }
    }

    public void Close() => Show(null, false);

    public void SelectStats(OpStatsType type) => StaffPrompts.Confirm("ConfirmTrainStats", () =>
    {
        onSelect?.Invoke(type);
        Close();
    });

    protected override void OnWake() => closeArea.Clicked += Close;
}
