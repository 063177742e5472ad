using System.Collections.Concurrent;
using System.Xml;
using Svg.Skia;

namespace Larkspur.Engine.Ui.Theming;

/// <summary>Serves each file ATLAS/NAME.svg of a folder as the sprite "ATLAS[NAME]", as large as the file says it is.</summary>
public sealed class IconSource : IAssetSource
{
    private static readonly ConcurrentDictionary<string, Lazy<SKSvg>> Parsed = [];

    public string folder = "icons";

    public IEnumerable<AssetLocation> List() =>
        from file in Content.Files(folder, "*.svg")
        let name = Path.GetFileNameWithoutExtension(file)
        let atlas = file[(folder.Length + 1)..].Split('/')[0]
        select new AssetLocation($"{atlas}[{name}]", typeof(Sprite), () => Read(file, name));

    /// <summary>
    /// Any thread may ask, and each file is parsed once: whoever asks for a file that another thread is parsing waits for
    /// that parse, and never for the warm-up's parsing of another file. The drawing stays alive, since its sprite is baked
    /// again whenever it is needed larger.
    /// </summary>
    internal static SKSvg Parse(string path) => Parsed.GetOrAdd(path, static path => new(() => ParseFile(path))).Value;

    private static SKSvg ParseFile(string path)
    {
        var svg = new SKSvg();
        try
        {
            svg.FromSvg(File.ReadAllText(path));
            return svg;
        }
        catch (XmlException exception)
        {
            svg.Dispose();
            throw new ContentException(path, exception.LineNumber, exception.Message);
        }
    }

    private static Sprite Read(string file, string name) =>
        Parse(Content.FullPath(file)).Picture is { CullRect.IsEmpty: false } picture
            ? SpritePainter.FromDrawing(name, picture.CullRect.Size, canvas => canvas.DrawPicture(picture))
            : throw new ContentException($"content/{file}", 1, "expected an SVG drawing with a viewBox");
}
