using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>How an image shows its <see cref="Image.Fill"/>.</summary>
public enum FillFrom
{
    Left,
    Bottom,

    /// <summary>Clockwise from the top.</summary>
    Around,
}

/// <summary>
/// A sprite, a skin of the theme (which fits any size with its corners intact) or, without either, a plain colour.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly SKPaint Plain = new();
    private static readonly SKRoundRect Frame = new();

    private Sprite? _sprite;
    private Skin? _skin;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            NewRequest();
            (_sprite, _skin) = (value, Theming.Skin.Of(value));
        }
    }

    /// <summary>Short for the sprite "Skin[name]".</summary>
    public string? Skin
    {
        get => _skin?.Name;
        set => Sprite = value is null ? null : Theme.Current.SkinNamed(value).Sprite;
    }

    /// <summary>Short for a sprite of the theme's icon atlas. An empty name draws nothing until a sprite is set.</summary>
    public string Icon
    {
        set
        {
            Sprite = value == "" ? null : Theme.Current.FindIcon(value)
                ?? throw new ArgumentException($"no icon is named '{value}'");
            (BlankWithoutSprite, TakesPointer) = (true, false);
        }
    }

    public bool BlankWithoutSprite { get; set; }

    public bool KeepAspect { get; set; } = true;

    /// <summary>The sprite fills the rectangle, whose corners get this radius, and what sticks out is cut off.</summary>
    public float? Crop { get; set; }

    /// <summary>The part that is drawn, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>The native size is scaled down, if need be, to fit this.</summary>
    public Vector2? MaxNativeSize { get; set; }

    /// <summary>A part of its rectangle through which nothing shows. A sprite is not known to have one.</summary>
    internal Rect Opaque =>
        Alpha < 1 || Fill < 1 || Hole.IsCutOutOf(SceneObject) ? default
        : _skin is not null ? _skin.OpaquePart(Widget.Rect)
        : _sprite is null && !BlankWithoutSprite ? Widget.Rect
        : default;

    internal override GraphicLook? KeptLook => Hole.IsCutOutOf(SceneObject)
        ? null
        : new GraphicLook(_sprite, _sprite?.ImagesVersion ?? 0, Color, Fill, Crop ?? -1,
            (int)FillFrom | (KeepAspect ? 4 : 0) | (BlankWithoutSprite ? 8 : 0));

    public void SetNativeSize()
    {
        if (_sprite is not null)
        {
            var native = _sprite.Size;
            var room = (MaxNativeSize ?? native) / native;
            Widget.SetFixedSize(native * Math.Min(1, Math.Min(room.X, room.Y)));
        }
    }

    internal override void Draw(SKCanvas canvas, SKRect box, Shade shade)
    {
        if (Fill <= 0 || (_sprite is null && BlankWithoutSprite))
            return;
        var saved = canvas.Save();
        Hole.CutOut(canvas, SceneObject);
        if (_skin is not null && FillFrom != FillFrom.Around)
        {
            ClipToFill(canvas, box);
            _skin.Draw(canvas, RoundedFill(box), Color, shade);
        }
        else
        {
            ClipToFill(canvas, box);
            DrawWhole(canvas, box, shade);
        }
        canvas.RestoreToCount(saved);
    }

    private void DrawWhole(SKCanvas canvas, SKRect box, Shade shade)
    {
        if (_skin is not null)
        {
            _skin.Draw(canvas, box, Color, shade);
        }
        else if (_sprite is not null && Crop is { } corner)
        {
            Frame.SetRect(box, corner, corner);
            canvas.ClipRoundRect(Frame, antialias: true);
            SpritePainter.Draw(canvas, _sprite, box.AspectFill(new SKSize(_sprite.Size.X, _sprite.Size.Y)), Color, shade);
        }
        else if (_sprite is not null)
        {
            SpritePainter.Draw(canvas, _sprite, box, Color, shade, KeepAspect);
        }
        else
        {
            Plain.Color = shade.Apply(Color);
            canvas.DrawRect(box, Plain);
        }
    }

    /// <summary>
    /// The skin drawn over the filled part, so that its far end is rounded too. A part shorter than the skin's round end
    /// is that end cut to the part: a sliver of the bar's own shape, never more than is filled.
    /// </summary>
    private SKRect RoundedFill(SKRect box)
    {
        var filled = Filled(box);
        return FillFrom == FillFrom.Left
            ? filled with { Right = Math.Max(filled.Right, box.Left + Math.Min(box.Height, box.Width)) }
            : filled with { Top = Math.Min(filled.Top, box.Bottom - Math.Min(box.Width, box.Height)) };
    }

    private SKRect Filled(SKRect box) => FillFrom == FillFrom.Left
        ? box with { Right = box.Left + box.Width * Fill }
        : box with { Top = box.Bottom - box.Height * Fill };

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (Fill >= 1)
            return;
        if (FillFrom != FillFrom.Around)
        {
            canvas.ClipRect(Filled(box));
            return;
        }
        using var sector = new SKPathBuilder();
        sector.MoveTo(box.MidX, box.MidY);
        sector.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, 360 * Fill, false);
        using var path = sector.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
