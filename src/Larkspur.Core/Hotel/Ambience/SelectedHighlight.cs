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

    /// <summary>One material serves all: only one thing is selected at a time.</summary>
    public static SpriteMaterial Glow => field ??= Content.Load<SpriteMaterial>("Sprite-Glow");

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
        // What glowed so far stops glowing, or the glow would be taken for its own material.
        foreach ((SpriteRenderer renderer, SpriteMaterial? origin) in _renderers)
            renderer.Material = origin;
        _renderers = [.. renderers.Select(renderer => new RendererInfo(renderer, renderer.Material))];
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

    private void OnSelected() => SwapMaterials(glowing: true, "OnSelectedError");

    private void OnUnSelected() => SwapMaterials(glowing: false, "OnUnSelected");

    private void SwapMaterials(bool glowing, string missingError)
    {
        ClearState();
        if (!RenderersReady(log: false))
            return;

        foreach ((SpriteRenderer renderer, SpriteMaterial? origin) in _renderers)
        {
            if (renderer.IsAlive())
                renderer.Material = glowing ? Glow : origin;
            else
                Dbg.ErrorT(this, missingError);
        }

        CameraController.Instance.SetGlowActive(glowing);
    }

    private void OnSelectedUpdate()
    {
        if (!RenderersReady(log: false))
        {
            Selected = false;
            return;
        }

        _colorTimer += Time.Delta;
        float strength = intensity * (MathF.Sin(colorSpeed * _colorTimer) + 1) / 2;
        Color full = highlightColor;
        CurrentColor = new Color(full.R * strength, full.G * strength, full.B * strength, full.A * strength);
        foreach ((SpriteRenderer renderer, _) in _renderers)
        {
            if (renderer.IsAlive())
                renderer.Material?.Emission = CurrentColor;
            else
                Dbg.ErrorT(this, "UpdateError");
        }
    }

    private readonly record struct RendererInfo(SpriteRenderer Renderer, SpriteMaterial? Origin);
}
