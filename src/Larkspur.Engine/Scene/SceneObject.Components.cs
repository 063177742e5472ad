using System.Reflection;

namespace Larkspur.Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>Adds a component. On an active object it wakes before this returns, but after <paramref name="setUp"/>.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new() => Add(new T(), setUp);

    /// <inheritdoc cref="Add{T}(Action{T})"/>
    public T Add<T>(T component, Action<T>? setUp = null) where T : Component
    {
        component.SceneObject = this;
        (_components ??= []).Add(component);
        NoteHierarchyChange();
        setUp?.Invoke(component);
        component.WakeIfDue();
        component.RefreshRunning();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in ComponentList)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in ComponentList)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{FullPath}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. ComponentList.OfType<T>()];

    /// <summary>Follows a path of child names, active or not; ".." is the parent.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var found = this;
        foreach (var range in path.Split('/'))
        {
            found = path[range] switch
            {
                "" or "." => found,
                ".." => found?.Parent,
                var name => found?.ChildNamed(name),
            };
        }

        return found;
    }

    /// <summary>Searches this object, then its descendants depth first. Disabled components count.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in ChildList)
        {
            if ((includeInactive || child.ActiveSelf) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="FindInChildren{T}"/>
    /// <param name="into">A list to add to, for callers that must not allocate.</param>
    public List<T> FindAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in ComponentList)
        {
            if (component is T match)
                into.Add(match);
        }

        foreach (var child in ChildList)
        {
            if (includeInactive || child.ActiveSelf)
                child.FindAllInChildren(includeInactive, into);
        }

        return into;
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Calls a method by name on every component that has one. It may ignore the argument, and nobody need
    /// answer.</summary>
    public void Send(string method, object? argument = null)
    {
        foreach (var component in ComponentList.ToArray())
        {
            if (component.Traits.Receiver(method, argument) is { } receiver)
            {
                object?[] arguments = receiver.GetParameters().Length == 0 ? [] : [argument];
                Guard.Run(() => receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            }
        }
    }

    internal void Remove(Component component)
    {
        _components?.Remove(component);
        NoteHierarchyChange();
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }
}
