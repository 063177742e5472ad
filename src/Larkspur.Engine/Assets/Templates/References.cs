namespace Larkspur.Engine.Assets.Templates;

/// <summary>Finds the object that a template names: by exact path, or else the nearest object whose path ends that way.</summary>
public static class References
{
    public static object Resolve(Type type, DataNode node, SceneObject scope)
    {
        // "Path:Class" says which of an object's components is meant.
        if (node.Text.Split(':') is [var path, var className])
            return Resolve(TypeCatalog.Find(className, type) ?? throw node.Error($"no class fits {node}"), node.WithText(path), scope);

        var target = Find(node, scope);
        return type == typeof(SceneObject) ? target : target.Get(type) ?? throw node.Error($"{node} has no {type.Name}");
    }

    public static SceneObject Find(DataNode path, SceneObject scope)
    {
        for (var start = scope; start is not null; start = start.Parent)
        {
            for (List<SceneObject> level = [start]; level.Count > 0; level = [.. level.SelectMany(node => node.Children)])
            {
                switch (level.Select(node => node.Find(path.Text)).OfType<SceneObject>().ToList())
                {
                    case [var only]:
                        return only;
                    case [var first, var second, ..]:
                        throw path.Error($"{path} could be \"{first.FullPath}\" or \"{second.FullPath}\"");
                }
            }
        }

        throw path.Error($"no object {path} is in reach of \"{scope.FullPath}\"");
    }
}
