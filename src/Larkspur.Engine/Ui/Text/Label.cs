using SkiaSharp;

namespace Larkspur.Engine.Ui.Text;

/// <summary>Rich text in a widget's rectangle. It wraps if asked to, and shrinks until it fits.</summary>
public sealed class Label : Graphic, IMeasured
{
    private string _text = "";
    private Color? _color;
    private TextStyle? _style;
    private TextFlow? _flow;
    private TextBlock? _block;
    private (float Width, Vector2 Extent)? _measured;
    private int _version;

    public Label() => TakesPointer = false;

    public event Action<Label>? TextChanged;

    public string Text
    {
        get => _text;
        set
        {
            NewRequest();
            if (_text != (value ??= ""))
            {
                _text = value;
                Invalidate();
                TextChanged?.Invoke(this);
            }
        }
    }

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => RichText.Strip(_text);

    /// <summary>Binds the label to an entry of a string table, in the current language.</summary>
    public LocalizedText? Key
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Text = value.Get();
        }
    }

    /// <summary>The name of one of the theme's text styles.</summary>
    public string Style
    {
        set => Change(ref _style, Theme.Current.StyleNamed(value));
    }

    public float FontSize
    {
        get => field > 0 ? field : Look.size;
        set => Change(ref field, value);
    }

    public override Color Color
    {
        get => _color ?? Look.color;
        set => _color = value;
    }

    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    public Align VerticalAlign
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How far the foot of each character lies to the right of its head.</summary>
    public float Skew
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownFontSize => Block(Widget.Size).FontSize;

    /// <summary>The text spills out of its rectangle even at its smallest.</summary>
    public bool Overflows => Block(Widget.Size).Overflows;

    /// <summary>Where the text is drawn across the label, in its own pixels from its left edge.</summary>
    public (float Left, float Right) InkSpan => Block(Widget.Size) is var block ? (block.InkLeft, block.InkRight) : default;

    /// <summary>Where the letters are drawn down the label, in its own pixels from its top edge.</summary>
    public (float Top, float Bottom) InkRise => Block(Widget.Size) is var block ? (block.InkTop, block.InkBottom) : default;

    private TextStyle Look => _style ?? Theme.Current.Body;

    private TextFlow Flow => _flow ??= new TextFlow(_text, FontSize, Look);

    public float MeasureWidth() => Flow.UnwrappedSize.X * FontSize;

    public float MeasureHeight(float atWidth)
    {
        if (Wrap && _measured?.Width != atWidth)
            _measured = (atWidth, Flow.Break(atWidth / FontSize));
        return Math.Max(TextFlow.LineHeight, (Wrap ? _measured!.Value.Extent : Flow.UnwrappedSize).Y) * FontSize;
    }

    internal override GraphicLook? KeptLook => new(this, _version, Color, 0, 0, 0);

    internal override void Draw(SKCanvas canvas, SKRect box, Shade shade)
    {
        if (_text.Length > 0)
            Block(Widget.Size).Draw(canvas, box.Location, Color, Look.outline, Look.outlineColor, shade);
    }

    protected override void OnDestroyed() => Invalidate();

    private TextBlock Block(Vector2 size)
    {
        if (_block?.Box != size)
        {
            _block?.Dispose();
            _block = new TextBlock(Flow, size, FontSize, Wrap, Align, VerticalAlign, Skew);
        }
        return _block;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    private void Invalidate()
    {
        _version++;
        _block?.Dispose();
        (_flow, _block, _measured) = (null, null, null);
    }
}
