namespace Larkspur.Engine.Ui;

/// <summary>
/// The root of widgets drawn over the world, scaled from the design size to the view; its world space is window pixels. Inside
/// another canvas it can lift its widgets to an order of its own.
/// </summary>
public sealed class Canvas : UiComponent
{
    private static int _raises;

    private int _raisedAt;

    /// <summary>Higher orders are drawn later and hit first.</summary>
    public int Order { get; set; }

    /// <summary>When off, a nested canvas is drawn in its place among its parent's widgets.</summary>
    public bool OverrideSorting { get; set; } = true;

    /// <summary>What the scale follows: the view's width at 0, its height at 1.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                FitToView();
        }
    } = 0.5f;

    /// <summary>Window pixels to a design pixel.</summary>
    public float Scale => Root.OwnScale;

    public Rect PixelRect => new(0, 0, View.Size.X, View.Size.Y);

    internal Canvas Root => SceneObject.Parent?.FindInParents<Canvas>()?.Root ?? this;

    /// <summary>It is drawn by itself, not as part of the canvas around it.</summary>
    internal bool IsLayer => Enabled && (OverrideSorting || Root == this);

    internal (int Order, int RootRaisedAt, int Age) DrawKey => (Order, Root._raisedAt, SceneObject.Id);

    private float OwnScale =>
        MathF.Pow(View.Size.X / View.DesignSize.X, 1 - Match) * MathF.Pow(View.Size.Y / View.DesignSize.Y, Match);

    /// <summary>Puts it above the other canvases of its order, as enabling it does.</summary>
    public void BringToFront() => _raisedAt = ++_raises;

    internal void FitToView()
    {
        if (Root != this)
            return;

        var scale = OwnScale;
        Widget.SizeDelta = View.Size / scale;
        SceneObject.LocalScale = new Vector2(scale) / (SceneObject.Parent?.WorldScale ?? Vector2.One);
        SceneObject.Position2D = View.Size / 2;
    }

    protected override void OnWake()
    {
        FitToView();
        Widget.LayOut(SceneObject);
    }

    protected override void OnEnabled()
    {
        BringToFront();
        Overlay.Add(this);
    }

    protected override void OnDisabled() => Overlay.Remove(this);
}
