namespace Larkspur.Engine.Assets.Templates;

/// <summary>Serves one template for each top-level key of a file: the same part each time, given the key as its "name".</summary>
public sealed class TemplateFamily : IAssetSource
{
    public string keysOf = "";
    public string prefix = "";
    public DataNode use = null!;

    public IEnumerable<AssetLocation> List() =>
        Content.ReadData(keysOf).Entries.Keys
            .Select(name => new AssetLocation(prefix + name, typeof(Template), () => Make(name)));

    private Template Make(string name)
    {
        var arguments = DataNode.OfMap([new("name", use.WithText(name))], use.File, use.Line);
        var template = Template.FromData(DataNode.OfMap([new("use", use), new("with", arguments)], use.File, use.Line));
        template.Name = name;
        return template;
    }
}
