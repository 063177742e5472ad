/*
 * Builds one pooled row for each configured seat on opening, then redraws single rows as the
 * school's slots change, until closeDisposable ends the subscriptions.
 */
namespace Larkspur.Core.Screens.Managers;

/// <summary>The school's seats, one row each, whether locked, free or taken.</summary>
public sealed class UISchool : UIController<UISchool>
{
    public UISchoolTrainSlotList schoolTrainSlots = new();

    private readonly List<UISchoolTrainSlot> _rows = [];

    public void UpdateSlots()
    {
        schoolTrainSlots.Clear();
        _rows.Clear();
        foreach (var config in ConfigSchool.FindAll())
        {
            var row = schoolTrainSlots.SpawnItem();
            row.SceneObject.Name = $"Slot{config.id}";
            row.UpdateSlot(PlayerData.Data.School.FindOfId(config.id), config);
            _rows.Add(row);
        }
    }

    /// <summary>
    /// A slot that no row holds is passed over. A locked row holds null, so after an unlock
    /// UISchoolTrainSlot.OnClickUnlock gives the row its new slot itself.
    /// </summary>
    public void UpdateSlot(SchoolSlotData slot) => _rows.Find(row => row.Slot == slot)?.UpdateSlot();

    protected override void OnAwake() => schoolTrainSlots.Init(16);

    protected override void OnOpen()
    {
        UpdateSlots();
        var slots = PlayerData.Data.School.Slots;
        slots.Replaced.Subscribe(change => UpdateSlot(change.NewValue)).AddTo(closeDisposable);
        slots.Added.Subscribe(change => UpdateSlot(change.Value)).AddTo(closeDisposable);
    }
}
