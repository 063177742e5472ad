namespace Larkspur.Engine.Assets.Templates;

/// <summary>Finds the object that a template names: by exact path, or else the nearest object whose path ends that way.</summary>
public static class References
{
    public static object Resolve(Type type, DataNode node, SceneObject scope)
    {
        // "Path:Class" says which of an object's components is meant.
        if (node.Text.Contains(':') && node.Text.Split(':') is [var path, var className])
            return Resolve(TypeCatalog.Find(className, type) ?? throw node.Error($"no class fits {node}"), node.WithText(path), scope);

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
}
