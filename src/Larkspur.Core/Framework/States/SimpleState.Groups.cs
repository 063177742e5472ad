/*
 * Maps state ids to group ids and works out which groups a transition leaves and enters.
 * ExitGroups must run while current is still the old state: it fills both difference lists, and
 * EnterGroups uses the second once the new state is in. Groups with an onUpdate are then ticked by
 * Update until they are left.
 */
namespace Larkspur.Core.Framework.States;

// A group has callbacks of its own, which run when the machine comes into the group or leaves it.
public partial class SimpleState
{
    /// <summary>
    /// Shared by all machines as the answer for no groups, so nothing may add to it.
    /// </summary>
    private static readonly List<int> NoGroups = [];

    public readonly List<StateEntry> groups = [];

    // Most machines never put a state in a group, and then no transition enters or leaves one: each machine makes its
    // own group lists once a state has joined a group.
    private Dictionary<int, List<int>>? m_StateGroups;
    private List<int>? m_ExitGroups;
    private List<int>? m_EnterGroups;
    private List<StateEntry>? m_UpdateGroups;

    public bool IsGroup(int groupId) => GroupsOf(current).Contains(groupId);

    public bool LastGroupIs(int groupId) => GroupsOf(lastState).Contains(groupId);

    public StateEntry? FindGroup(int groupId) => IndexOf(groups, groupId) is >= 0 and var index ? groups[index] : null;

    /// <summary>
    /// The length of -1 makes the group endless, so Update ticks it without ever completing it.
    /// </summary>
    public void AddGroup(int groupId, StateEntry entry)
    {
        if (FindGroup(groupId) is not null)
        {
            Dbg.Error($"group exists:{groupId}");
            return;
        }
        (entry.id, entry.length) = (groupId, -1);
        groups.Add(entry);
    }

    /// <summary>
    /// The group need not exist yet: IsGroup answers from the ids alone, and a transition skips an
    /// id that has no entry.
    /// </summary>
    public void AddState2Group(int groupId, int stateId)
    {
        m_StateGroups ??= [];
        if (!m_StateGroups.TryGetValue(stateId, out var groupIds))
            m_StateGroups[stateId] = groupIds = [];
        Utility.Union(groupIds, groupId);
    }

    public void AddStates2Group(int groupId, params ReadOnlySpan<int> stateIds)
    {
        foreach (var stateId in stateIds)
            AddState2Group(groupId, stateId);
    }

    private static void Subtract(List<int> groupIds, List<int> except, List<int> result)
    {
        result.Clear();
        foreach (var id in groupIds)
        {
            if (!except.Contains(id))
                result.Add(id);
        }
    }

    private List<int> GroupsOf(StateEntry? state) =>
        state is null || m_StateGroups is null ? NoGroups : m_StateGroups.GetValueOrDefault(state.id, NoGroups);

    private void ExitGroups(StateEntry? target)
    {
        if (m_StateGroups is null)
            return;
        // Going from groups 1 and 2 to groups 2 and 3, group 1 exits, 3 enters and 2 is left
        // alone. A restart gives two empty lists.
        Subtract(GroupsOf(current), GroupsOf(target), m_ExitGroups ??= []);
        Subtract(GroupsOf(target), GroupsOf(current), m_EnterGroups ??= []);
        // Walked by index because a callback may fire a transition that refills this list, which
        // would make a foreach throw.
        for (var i = 0; i < m_ExitGroups.Count; i++)
        {
            if (FindGroup(m_ExitGroups[i]) is not { } group)
                continue;
            group.OnExit();
            m_UpdateGroups?.Remove(group);
        }
    }

    private void EnterGroups()
    {
        for (var i = 0; i < m_EnterGroups?.Count; i++)
        {
            if (FindGroup(m_EnterGroups[i]) is not { } group)
                continue;
            group.OnEnter();
            if (group.onUpdate is not null)
                Utility.Union(m_UpdateGroups ??= [], group);
        }
    }
}
