using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Assets.Templates;

/// <summary>Finds the object that a template names: by exact path, or else the nearest object whose path ends that way.</summary>
public static class References
{
    // What a "Path:Class" names is worked out once for each place in a template, not for every object built from it.
    private static readonly ConditionalWeakTable<DataNode, Qualified> QualifiedNames = new();

    public static object Resolve(Type type, DataNode node, SceneObject scope)
    {
        // "Path:Class" says which of an object's components is meant.
        if (node.Text.Contains(':') && Qualify(type, node) is { } qualified)
            return Resolve(qualified.Class, qualified.Path, scope);

        var target = Find(node, scope);
        return type == typeof(SceneObject) ? target : target.Get(type) ?? throw node.Error($"{node} has no {type.Name}");
    }

    public static SceneObject Find(DataNode path, SceneObject scope)
    {
        for (var start = scope; start is not null; start = start.Parent)
        {
            SceneObject? found = null;
            for (var depth = 0; SearchAt(depth, start, path, ref found); depth++)
            {
                if (found is not null)
                    return found;
            }
        }

        throw path.Error($"no object {path} is in reach of \"{scope.FullPath}\"");
    }

    private static Qualified? Qualify(Type type, DataNode node)
    {
        if (QualifiedNames.TryGetValue(node, out var known) && known.Asked == type)
            return known;
        if (node.Text.Split(':') is not [var path, var className])
            return null;

        var qualified = new Qualified(
            type, TypeCatalog.Find(className, type) ?? throw node.Error($"no class fits {node}"), node.WithText(path));
        QualifiedNames.AddOrUpdate(node, qualified);
        return qualified;
    }

    /// <summary>Follows the path from every object so many levels below a node.</summary>
    /// <returns>Whether there is any object that deep.</returns>
    private static bool SearchAt(int depth, SceneObject node, DataNode path, ref SceneObject? found)
    {
        if (depth == 0 && node.Find(path.Text) is { } match)
            found = found is null ? match : throw path.Error($"{path} could be \"{found.FullPath}\" or \"{match.FullPath}\"");

        var reaches = depth == 0;
        for (var i = 0; depth > 0 && i < node.Children.Count; i++)
            reaches |= SearchAt(depth - 1, node.Children[i], path, ref found);
        return reaches;
    }

    private sealed record Qualified(Type Asked, Type Class, DataNode Path);
}
