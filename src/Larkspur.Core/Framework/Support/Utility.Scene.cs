using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Framework.Support;

public static partial class Utility
{
    [return: NotNullIfNotNull(nameof(sceneObject))]
    public static string? GetHierarchyPath(SceneObject? sceneObject) => sceneObject?.FullPath;

    /// <summary>The first direct child of that name.</summary>
    public static SceneObject? FindInChild(SceneObject parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name);

    public static T? GetComponent<T>(SceneObject parent, string path) where T : class => parent.Find(path)?.Get<T>();

    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetOrAdd<T>();

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.SceneObject.GetOrAddComponent<T>();

    /// <summary>True when the object's own flag had to change.</summary>
    public static bool SetActiveIf(this SceneObject sceneObject, bool active)
    {
        if (sceneObject.ActiveSelf == active)
            return false;
        sceneObject.SetActive(active);
        return true;
    }

    /// <summary>Copies a component's object. The copy is in its place before it wakes; the rotation is in degrees.</summary>
    public static T Instantiate<T>(T template, Vector3? position = null, float? rotation = null, SceneObject? parent = null)
        where T : Component
    {
        var copy = template.SceneObject.Clone(parent, position);
        copy.LocalRotation = rotation ?? copy.LocalRotation;
        return (T)copy.Get(template.GetType())!;
    }
}
