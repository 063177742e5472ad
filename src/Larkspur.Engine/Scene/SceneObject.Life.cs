namespace Larkspur.Engine.Scene;

public sealed partial class SceneObject
{
    private static readonly Stack<List<Component>> SpareLists = new();
    private bool _held, _doomed, _ending;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>The object and all its ancestors are active.</summary>
    public bool IsActive { get; private set; }

    /// <summary>It, or an ancestor, will be destroyed at the end of this frame.</summary>
    public bool IsDoomed => _doomed || Parent is { IsDoomed: true };

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the times the object has gone inactive, which is when its routines end.</summary>
    internal int Deactivations { get; private set; }

    private bool ShouldBeActive => ActiveSelf && !_held && !_ending && Parent is not { IsActive: false };

    /// <summary>The wake, enable and disable hooks that this causes run before it returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy()
    {
        if (_doomed || _ending)
            return;
        _doomed = true;
        World.Doom(this);
    }

    public void DestroyNow()
    {
        if (_ending)
            return;

        _doomed = _ending = true;
        RefreshActivity();
        var all = FindAllInChildren(includeInactive: true, SpareLists.TryPop(out var spare) ? spare : []);
        foreach (var component in all)
        {
            // A hook may have rescued a child by moving it elsewhere.
            if (component.SceneObject.IsWithin(this))
                component.RunDestroyedHook();
        }

        all.Clear();
        SpareLists.Push(all);

        Siblings.Remove(this);
        Parent?.NoteHierarchyChange();
        MarkDestroyed();
    }

    internal void Release()
    {
        _held = false;
        RefreshActivity();
    }

    /// <summary>Takes a held object out of the scene, so that nothing finds or destroys it.</summary>
    internal void Withdraw() => Siblings.Remove(this);

    private void MarkDestroyed()
    {
        _doomed = _ending = IsDestroyed = true;
        foreach (var child in ChildList)
            child.MarkDestroyed();
    }

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        // Hooks rearrange the scene and activate other objects, so they run over a list of their own.
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(affected);
        NoteHierarchyChange();
        foreach (var component in affected)
            component.WakeIfDue();
        foreach (var component in affected)
            component.RefreshRunning();
        affected.Clear();
        SpareLists.Push(affected);
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        if (!IsActive)
            Deactivations++;
        affected.AddRange(ComponentList);
        foreach (var child in ChildList)
            child.SpreadActivity(affected);
    }
}
