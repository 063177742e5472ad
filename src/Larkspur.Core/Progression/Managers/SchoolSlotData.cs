namespace Larkspur.Core.Progression.Managers;

/// <summary>One seat in the school. A seat that is still locked has no record.</summary>
[SaveData(SaveDataPath.Player, array: true)]
public sealed class SchoolSlotData : SaveData<SchoolSlotData>
{
    public const int EmptyId = -1;
    public const int Training = 1;
    public const int Complete = 2;
    public const int End = 3;

    public int id;
    public int studentId = EmptyId;

    /// <summary>Server ticks, or 0.</summary>
    public long startTime;

    /// <summary>The bag item used up for this training, or 0.</summary>
    public int itemId;

    public OpStatsType stats;

    private ConfigSchool.Data? _config;

    public override int Id => id;

    public ConfigSchool.Data Config => _config ??= ConfigSchool.FindOfId(id);

    public bool IsEmpty => studentId == EmptyId;

    public OperatorData? Student => PlayerData.Data.FindOperator(studentId);

    /// <summary>Real seconds; clever students need fewer. In single precision on purpose: in double, 1620 becomes 1619.</summary>
    public int TrainingSeconds => (int)(Config.trainingTime * 60f * (1f - (Student?.Iq ?? 0f)));

    private static int FullSkipPrice => ConfigVariable.FindOfId(ConfigVariable.SkipTrainingTimeGems).AsInt(1);

    /// <summary>Whether a wait is over, and if not, its price in gems out of the standard total.</summary>
    public static bool HasTrainingFinishedCost(long startTime, int seconds, out int cost) =>
        HasTrainingFinishedCost(startTime, seconds, out cost, FullSkipPrice);

    /// <summary>
    /// The price of skipping falls evenly from <paramref name="total"/> at the start to one gem at the very end, and
    /// never leaves that range, whichever way the clock has moved since the start.
    /// </summary>
    public static bool HasTrainingFinishedCost(long startTime, int seconds, out int cost, int total)
    {
        var finished = Tools.IsComplete(startTime, seconds, out var left);
        var share = seconds <= 0 ? 0 : (float)left.TotalSeconds / seconds;
        cost = finished ? 0 : Math.Clamp((int)MathF.Ceiling(share * total), 0, Math.Max(0, total));
        return finished;
    }

    public bool HasTrainingFinishedCost(out int cost) => HasTrainingFinishedCost(startTime, TrainingSeconds, out cost);

    public bool IsTrainingComplete(out TimeSpan left) => Tools.IsComplete(startTime, TrainingSeconds, out left);

    /// <summary>The stat points this training gives. An item for another stat adds nothing.</summary>
    public int GetImprove()
    {
        var item = itemId == 0 ? null : ConfigBagItem.FindOfId(itemId, true);
        var helps = item is { itemType: PlayerItemType.TrainImprover } && item.effectType == (int)stats;
        return Config.trainingImprove + (helps ? (int)item!.effectValue : 0);
    }

    public void Clear() => (studentId, startTime, itemId) = (EmptyId, 0, 0);
}
