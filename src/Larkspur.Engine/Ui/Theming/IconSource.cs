using System.Xml;
using Svg.Skia;

namespace Larkspur.Engine.Ui.Theming;

/// <summary>Serves each file ATLAS/NAME.svg of a folder as the sprite "ATLAS[NAME]", as large as the file says it is.</summary>
public sealed class IconSource : IAssetSource
{
    private static readonly Dictionary<string, SKSvg> Parsed = [];

    public string folder = "icons";

    public IEnumerable<AssetLocation> List() =>
        from file in Content.Files(folder, "*.svg")
        let name = Path.GetFileNameWithoutExtension(file)
        let atlas = file[(folder.Length + 1)..].Split('/')[0]
        select new AssetLocation($"{atlas}[{name}]", typeof(Sprite), () => Read(file, name));

    /// <summary>
    /// Any thread may ask. The drawing stays alive, since its sprite is baked again whenever it is needed larger. A file is
    /// parsed outside the lock, so that the game never waits for the warm-up's parsing of another file; should both parse
    /// the same one, the first drawing kept is the one that every caller gets.
    /// </summary>
    internal static SKSvg Parse(string path)
    {
        lock (Parsed)
        {
            if (Parsed.TryGetValue(path, out var known))
                return known;
        }

        SKSvg svg;
        try
        {
            svg = new SKSvg();
            svg.FromSvg(File.ReadAllText(path));
        }
        catch (XmlException exception)
        {
            throw new ContentException(path, exception.LineNumber, exception.Message);
        }

        lock (Parsed)
        {
            if (Parsed.TryAdd(path, svg))
                return svg;
        }

        svg.Dispose();
        lock (Parsed)
            return Parsed[path];
    }

    private static Sprite Read(string file, string name) =>
        Parse(Content.FullPath(file)).Picture is { CullRect.IsEmpty: false } picture
            ? SpritePainter.FromDrawing(name, picture.CullRect.Size, canvas => canvas.DrawPicture(picture))
            : throw new ContentException($"content/{file}", 1, "expected an SVG drawing with a viewBox");
}
