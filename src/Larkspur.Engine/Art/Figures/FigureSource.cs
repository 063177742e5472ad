/*
 * Lists the assets that one data file of looks provides: for each entry the look itself and, where
 * a pattern is set, a bust and a whole-figure picture. Listing only pairs addresses with loaders,
 * and the work waits until a loader runs. Both kinds of picture go through Icon, which loads the
 * look by its own address and not from the entry, so that address must lead back to the look
 * listed here. Icon takes the posed portrait once, and the sprite's callback paints it at each
 * drawing.
 */
using System.Globalization;

namespace Larkspur.Engine.Art.Figures;

/// <summary>Serves the looks of one file, and still pictures of them. In each address, {0} stands for the look's name.</summary>
public sealed class FigureSource : IAssetSource
{
    private const float IconSide = 96;
    private const float IconTurn = -20;

    public string file = "";
    public string looks = "Figure/{0}";

    /// <summary>Head and shoulders.</summary>
    public string? busts;

    /// <summary>The whole figure.</summary>
    public string? pictures;

    public IEnumerable<AssetLocation> List()
    {
        foreach (var (name, data) in Content.ReadData(file).Entries)
        {
            var address = Address(looks, name);
            yield return new(address, typeof(FigureLook), () => Named(data.As<FigureLook>(), name));
            if (busts is not null)
            {
                // A bust has a fixed frame in the figure's units and ignores the portrait's
                // bounds, so heads keep one scale across looks: 96 / 0.68 is about 141 picture
                // units to one of the figure's.
                yield return new(Address(busts, name), typeof(Sprite),
                    () => Icon(address, _ => new Rect(-0.34f, 0.42f, 0.68f, 0.68f)));
            }

            if (pictures is not null)
                yield return new(Address(pictures, name), typeof(Sprite), () => Icon(address, AroundAll));
        }
    }

    private static string Address(string pattern, string name) => string.Format(CultureInfo.InvariantCulture, pattern, name);

    private static FigureLook Named(FigureLook look, string name)
    {
        look.Name = name;
        return look;
    }

    /// <summary>A small figure does not fill its frame, so that a pet is seen to grow.</summary>
    private static Rect AroundAll(Rect figure) =>
        Rect.FromCenter(figure.Center, new Vector2(MathF.Max(0.7f, MathF.Max(figure.Width, figure.Height) * 1.05f)));

    private static Sprite Icon(string address, Func<Rect, Rect> frame)
    {
        var look = Content.Load<FigureLook>(address);
        var portrait = look.Everyday.Portrait(look.Rig.Poses[FigureAnimator.Resting], 0, IconTurn);
        var shown = frame(portrait.Bounds);
        return new Sprite(look.Name, Rect.FromCenter(default, new Vector2(IconSide)), canvas =>
        {
            // Width alone sets the scale because both frames are square. Scaling comes first, so
            // that the shift and the clip after it are in the figure's units.
            canvas.Scale(IconSide / shown.Width);
            canvas.Translate((-shown.Center).ToSkia());
            canvas.ClipRect(shown.ToSkia());
            portrait.Paint(canvas);
        });
    }
}
