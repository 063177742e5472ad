namespace Larkspur.Core.Ui.Widgets;

/// <summary>
/// Shows a live figure inside a screen. The figure itself is parked far off the map, and only its pose is drawn here.
/// </summary>
public class UIModel3D
{
    private static readonly Vector3 ParkingPlace = new(-1000, -1000, 0);

    public FigureView renderer = null!;
    public bool maskable = true;

    /// <summary>Design pixels to a world unit; a person is about 0.8 units tall.</summary>
    public float scale = 380;

    /// <summary>The tint in use unless another is set.</summary>
    public Color color = Engine.Values.Color.White;

    /// <summary>Degrees by which the figure is turned from facing the player, towards the right.</summary>
    public float rotation = -20;

    /// <summary>The state played when a model is set.</summary>
    public string? animationName;

    private bool _active = true;

    public SceneObject? ModelGo { get; protected set; }

    public Color? Color { get; private set; }

    protected Figure? Figure { get; private set; }

    public void OnModelCreated(SceneObject model)
    {
        // Cached models are shown again in later hotels.
        model.Persistent = true;
        model.Position = ParkingPlace;
        ModelGo = model;
        (renderer.PixelsPerUnit, renderer.Turn) = (scale, rotation);
        Figure = model.FindInChildren<Figure>(includeInactive: true);
        if (Figure is null)
        {
            Dbg.ErrorT(this, "SkinnedMeshRenderer Missing");
            renderer.Figure = null;
            return;
        }

        SetColor(Color);
        Maskable();
        Show(true);
        model.SetActive(true);
        if (!string.IsNullOrEmpty(animationName))
            PlayAnimation(animationName);
        UpdateModel();
    }

    public void Show(bool show)
    {
        if (_active == show)
            return;

        _active = show;
        ModelGo.IfAlive()?.SetActive(show);
        if (!renderer.IsAlive())
            return;

        renderer.SceneObject.SetActive(show);
        if (!show)
            renderer.Figure = null;
    }

    public void Show(SceneObject model)
    {
        if (model == ModelGo && Figure is not null)
            Show(true);
        else
            OnModelCreated(model);
    }

    public void SetColor(Color? tint)
    {
        Color = tint ?? color;
        renderer.Color = Color.Value;
    }

    public void Reset() => SetColor(color);

    public void Maskable() => renderer.Maskable = maskable;

    /// <summary>The screen calls this every frame while it shows the model.</summary>
    public void UpdateModel()
    {
        if (!_active || !Figure.IsAlive())
            return;

        // Another view of the same cached model may have hidden it.
        ModelGo!.SetActive(true);
        renderer.Figure = Figure;
    }

    public void Clear()
    {
        renderer.Figure = null;
        (Figure, Color) = (null, null);
    }

    public virtual void UnSpawn() => Destroy();

    public void Destroy()
    {
        Clear();
        OnDestroy();
    }

    public virtual void OnDestroy()
    {
        ModelGo.IfAlive()?.Destroy();
        ModelGo = null;
    }

    public virtual void PlayAnimation(string name) =>
        ModelGo.IfAlive()?.FindInChildren<FigureAnimator>(includeInactive: true)?.Play(name, 0);
}
