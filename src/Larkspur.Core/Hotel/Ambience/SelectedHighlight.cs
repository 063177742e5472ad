namespace Larkspur.Core.Hotel.Ambience;

/// <summary>Makes the sprites of a selected item or toy glow with a slow pulse. Its owner updates it every frame.</summary>
public sealed class SelectedHighlight
{
    public Color highlightColor = Color.White;
    public float intensity = 0.15f;

    /// <summary>Radians of the pulse per second.</summary>
    public float colorSpeed = 4.3f;

    private RendererInfo[] _renderers = [];
    private bool _selected;
    private float _colorTimer;
    private SceneObject? _target;

    /// <summary>The glow of this moment; its alpha is its strength.</summary>
    public Color CurrentColor { get; private set; } = Color.White;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (value)
                OnSelected();
            else
                OnUnSelected();
        }
    }

    public void Init(SceneObject? target)
    {
        if (!target.IsAlive())
        {
            Dbg.ErrorT(this, "TargetError");
            return;
        }

        _target = target;
        Init(target.FindAllInChildren<SpriteRenderer>());
    }

    public void Init(IEnumerable<SpriteRenderer> renderers)
    {
        // What glowed so far stops, or it would keep the last colour of its pulse for good.
        foreach ((SpriteRenderer renderer, Color origin) in _renderers)
            renderer.Glow = origin;
        _renderers = [.. renderers.Select(renderer => new RendererInfo(renderer, renderer.Glow))];
        RenderersReady(log: true);
    }

    public bool RenderersReady(bool log)
    {
        if (!_target.IsAlive())
            return false;

        if (_renderers.Length == 0 && log)
            Dbg.ErrorT(this, $"NoRenderer:{_target}");
        return _renderers.Length > 0;
    }

    public void Update()
    {
        if (_selected)
            OnSelectedUpdate();
    }

    public void ClearState()
    {
        CurrentColor = Color.White;
        _colorTimer = 0;
    }

    public void Clear() => _renderers = [];

    private void OnSelected()
    {
        ClearState();
        if (!RenderersReady(log: false))
            return;

        Pulse("OnSelectedError");
        CameraController.instance?.SetGlowActive(true);
    }

    private void OnUnSelected()
    {
        ClearState();
        if (!RenderersReady(log: false))
            return;

        Paint(null, "OnUnSelected");
        CameraController.instance?.SetGlowActive(false);
    }

    private void OnSelectedUpdate()
    {
        if (!RenderersReady(log: false))
        {
            Selected = false;
            return;
        }

        _colorTimer += Time.Delta;
        Pulse("UpdateError");
    }

    private void Pulse(string missingError)
    {
        CurrentColor = highlightColor.WithAlpha(highlightColor.A * intensity * (MathF.Sin(colorSpeed * _colorTimer) + 1) / 2);
        Paint(CurrentColor, missingError);
    }

    /// <summary>Gives every sprite a glow, or its own one back.</summary>
    private void Paint(Color? glow, string missingError)
    {
        foreach ((SpriteRenderer renderer, Color origin) in _renderers)
        {
            if (renderer.IsAlive())
                renderer.Glow = glow ?? origin;
            else
                Dbg.ErrorT(this, missingError);
        }
    }

    private readonly record struct RendererInfo(SpriteRenderer Renderer, Color Origin);
}
