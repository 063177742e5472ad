using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Progression.Managers;

/// <summary>Where managers raise one stat at a time. A finished training waits in its slot until the player claims it.</summary>
public sealed class School(IEnumerable<SchoolSlotData> slots)
{
    public ReactiveDataCollection<SchoolSlotData> Slots { get; } = [.. slots];

    /// <summary>A school with the slots that are open from the start.</summary>
    public static School CreateDefault() =>
        new(ConfigSchool.FindAll()
            .Where(row => row.unlockType == SchoolUnlockType.Default)
            .Select(row => new SchoolSlotData { id = row.id }));

    public SchoolSlotData? FindOfId(int slotId) => Slots.Find(slotId);

    public SchoolSlotData? FindOfStudent(int studentId) => Slots.FirstOrDefault(slot => slot.studentId == studentId);

    public SchoolSlotData? FindEmpty() => FindOfStudent(SchoolSlotData.EmptyId);

    public bool IsTraining(OperatorData manager) => FindOfStudent(manager.id) is { } slot && !slot.IsTrainingComplete(out _);

    /// <summary>Finds a slot for the manager, without taking it.</summary>
    public bool TryTraining(OperatorData manager, [NotNullWhen(true)] out SchoolSlotData? slot)
    {
        slot = null;
        if (FindOfStudent(manager.id) is { } taken)
        {
            Dbg.ErrorT(this, $"重复训练:{manager.id},Slot:{taken.id}");
            return false;
        }

        slot = FindEmpty();
        if (slot is null)
            Dbg.ErrorT(this, $"没有位置:{manager.id}");
        return slot is not null;
    }

    public bool Training(OperatorData manager, OpStatsType type)
    {
        if (!TryTraining(manager, out var slot))
            return false;

        slot.itemId = 0;
        Training(manager, type, slot);
        return true;
    }

    /// <summary>Starts a training. The caller has put the item it used up, if any, into the slot.</summary>
    public void Training(OperatorData manager, OpStatsType type, SchoolSlotData slot)
    {
        slot.studentId = manager.id;
        slot.startTime = Game.GetServerTime();
        slot.stats = type;
        Commit(slot);
    }

    /// <summary>Claims the gain and empties the slot.</summary>
    /// <param name="force">Claims it even though the time is not up.</param>
    public bool FinishTraining(SchoolSlotData slot, bool force) => FinishTraining(slot, force, out _);

    /// <summary>Claims the gain and empties the slot, and tells what the stat became and what the cap did not keep.</summary>
    public bool FinishTraining(SchoolSlotData slot, bool force, out TrainingResult result)
    {
        result = default;
        if (slot.Student is not { } student || !(force || slot.IsTrainingComplete(out _)))
            return false;

        var before = student.GetStats(slot.stats);
        var gain = slot.GetImprove();
        student.AddStats(slot.stats, gain);
        var after = student.GetStats(slot.stats);
        result = new TrainingResult(student, slot.stats, before, after, Math.Max(0, before + gain - after));
        student.Save(true);
        student.Update();
        slot.Clear();
        Commit(slot);
        return true;
    }

    /// <summary>A claimed training: the stat before and after, and the points over the cap that were not kept.</summary>
    public readonly record struct TrainingResult(OperatorData Student, OpStatsType Stat, int Before, int After, int Lost);

    public bool FinishTraining(int slotId, bool force) => FindOfId(slotId) is { } slot && FinishTraining(slot, force);

    public void FinishTraining(bool force)
    {
        foreach (var slot in Slots.ToArray())
            FinishTraining(slot, force);
    }

    /// <summary>Empties the slot. Only a training whose time is up still gives its gain.</summary>
    public bool StopTraining(SchoolSlotData slot)
    {
        if (FinishTraining(slot, force: false))
            return true;
        if (slot.Student is null)
            return false;

        slot.Clear();
        Commit(slot);
        return true;
    }

    public bool StopTraining(int slotId) => FindOfId(slotId) is { } slot && StopTraining(slot);

    /// <summary>Opens a slot. Paying for it is up to the caller.</summary>
    public SchoolSlotData UnlockSlot(int slotId)
    {
        var slot = new SchoolSlotData { id = slotId };
        Slots.Add(slot);
        slot.Save(true);
        return slot;
    }

    /// <summary>Tells the screens that the slot has changed.</summary>
    public void UpdateSlot(SchoolSlotData slot) => Slots.Touch(slot);

    public void Save(bool forceDirty) => DataHelper.SaveCollectionData(Slots, forceDirty);

    public void SaveRaw() => SaveSystem.Instance.SaveManyDataRaw(Slots);

    public void Delete() => DataHelper.DeleteCollectionData(Slots);

    private void Commit(SchoolSlotData slot)
    {
        slot.Save(true);
        UpdateSlot(slot);
    }
}
