namespace Larkspur.Core.Config.Rewards;

/// <summary>Asks for items, named by row or by kind, to reach a level or a count.</summary>
public sealed class ItemLevelUpQuestTarget : IPlayerTarget
{
    public int id;
    public ItemType itemType;
    public int level;
    public int num;

    /// <summary>An item's id changes with every level; this lets the later levels of <see cref="id"/> count as it.</summary>
    public bool includeChild;

    public bool RequestId => id != 0;

    public bool RequestType => itemType != ItemType.None;

    public bool RequestLevel => level > 0;

    public bool RequestNum => num > 0;

    public bool IsIdMatched(int itemId) => IsIdMatched(itemId, id);

    public bool IsIdMatched(int itemId, int sourceId)
    {
        if (itemId == sourceId || !RequestId)
            return true;
        if (!includeChild)
            return false;

        for (var step = 0; step < ConfigItem.MaxChainLength && ConfigItem.FindNextLevel(sourceId) is { } next; step++)
        {
            if (next.id == itemId)
                return true;
            sourceId = next.id;
        }
        return false;
    }

    public override string ToString() => $"{id}, {itemType}, {level}, {num}";
}
