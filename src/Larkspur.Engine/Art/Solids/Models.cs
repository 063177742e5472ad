namespace Larkspur.Engine.Art.Solids;

/// <summary>Every model in <c>content/models</c> by name, and the palette that they share.</summary>
public static class Models
{
    private const string Folder = "models", PaletteFile = "models/palette.yaml";

    private static Dictionary<string, Model>? _all;

    static Models() => Runtime.Started += () => _all = null;

    /// <summary>The models that stand by themselves; those without a size are only parts of others.</summary>
    public static IEnumerable<Model> All => ByName.Values.Where(model => model.Size != default);

    /// <summary>The models without a size that no other model uses, such as a sample that only a picture shows.</summary>
    public static IEnumerable<Model> Loose
    {
        get
        {
            HashSet<string> used = [];
            foreach (var model in ByName.Values)
                CollectNames(model.Data, used);
            return ByName.Values.Where(model => model.Size == default && !used.Contains(model.Name));
        }
    }

    internal static ModelColors Palette => new(Content.ReadData(PaletteFile), Outer: null);

    // Any thread may ask: a hotel's plan is read on one of its own. Should two read the folder at once, all get the same.
    private static Dictionary<string, Model> ByName => LazyInitializer.EnsureInitialized(ref _all, Read);

    public static Model? Find(string name) => ByName.GetValueOrDefault(name);

    public static Model Get(string name) =>
        Find(name) ?? throw new ContentException($"content/{Folder}", 0, $"no model is named \"{name}\"");

    /// <summary>The model that some content names; an unknown name is an error at that line.</summary>
    public static Model Get(DataNode name) => Find(name.Text) ?? throw name.Error($"no model is named {name}");

    /// <summary>A colour of the palette, written as a model would write it.</summary>
    public static Color Color(string name, int level = 1) => Palette.Resolve(DataNode.OfText(name, PaletteFile, 0), level);

    private static void CollectNames(DataNode node, HashSet<string> used)
    {
        if (node.Kind == DataKind.List)
        {
            foreach (var item in node.Items)
                CollectNames(item, used);
        }
        else if (node.Kind == DataKind.Map)
        {
            foreach (var (key, value) in node.Entries)
            {
                if (key is "use" or "like" && value.Kind == DataKind.Text)
                    used.Add(value.Text);
                CollectNames(value, used);
            }
        }
    }

    private static Dictionary<string, Model> Read()
    {
        Dictionary<string, Model> models = [];
        var files = Content.Files(Folder).Where(file => file != PaletteFile);
        foreach (var (name, data) in files.SelectMany(file => Content.ReadData(file).Entries))
        {
            if (!models.TryAdd(name, new Model(name, data)))
                throw data.Error($"another model is named \"{name}\"");
        }
        return models;
    }
}
