using System.Xml;
using Svg.Skia;

namespace Larkspur.Engine.Ui.Theming;

/// <summary>Serves each file ATLAS/NAME.svg of a folder as the sprite "ATLAS[NAME]", as large as the file says it is.</summary>
public sealed class IconSource : IAssetSource
{
    public string folder = "icons";

    public IEnumerable<AssetLocation> List() =>
        from file in Content.Files(folder, "*.svg")
        let name = Path.GetFileNameWithoutExtension(file)
        let atlas = file[(folder.Length + 1)..].Split('/')[0]
        select new AssetLocation($"{atlas}[{name}]", typeof(Sprite), () => Read(file, name));

    private static Sprite Read(string file, string name)
    {
        // The drawing stays alive with the sprite, which is baked again whenever it is needed larger.
        var svg = new SKSvg();
        try
        {
            svg.FromSvg(Content.ReadText(file));
        }
        catch (XmlException exception)
        {
            throw new ContentException($"content/{file}", exception.LineNumber, exception.Message);
        }

        return svg.Picture is { CullRect.IsEmpty: false } picture
            ? SpritePainter.FromDrawing(name, picture.CullRect.Size, canvas => canvas.DrawPicture(svg.Picture))
            : throw new ContentException($"content/{file}", 1, "expected an SVG drawing with a viewBox");
    }
}
