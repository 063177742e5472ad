namespace Larkspur.Core.Ui.Management;

/// <summary>
/// Opens and closes the screens by name, stacks them and gives the top one the focus. It lives as long as the hotel.
/// </summary>
public sealed partial class UIManager : GameSystem<UIManager>, IGameLooper
{
    private readonly UILocation _location = new();

    /// <summary>In stacking order, top first.</summary>
    public DictList<UIMetadata> Collection { get; } = new(32);

    /// <summary>Raised after every completed open and close.</summary>
    public SafeEvent<UIMetadata> Event { get; } = new();

    /// <summary>While set, open requests are refused.</summary>
    public bool Silent { get; set; }

    public string GetLocation<T>() where T : UIController => _location.GetLocation<T>();

    /// <summary>Opens that class's screen under another name, and so from another template.</summary>
    public void OverwriteLocation<T>(string name) where T : UIController => _location.SetLocation<T>(name);

    public UIMetadata? FindUI(string name) => Collection.Find(name.GetHashCode());

    public UIController? FindCtrl(string name) => FindUI(name)?.controller;

    public T? FindCtrl<T>() where T : UIController => (T?)FindCtrl(GetLocation<T>());

    /// <summary>For the tutorial, whose data names screens by class.</summary>
    public UIController? FindCtrlOfTypeName(string typeName) =>
        Collection.list.Find(record => record.Alive && record.controller!.GetType().Name == typeName)?.controller;

    public bool IsOpen<T>() where T : UIController => FindCtrl<T>() is { IsOpen: true };

    public bool IsFocusOn<T>() where T : UIController => FindCtrl<T>()?.Metadata is { isFocus.Value: true };

    /// <summary>A screen that is still loading counts as open; one that is closing or suspended does not.</summary>
    public bool IsOnly(string name) =>
        FindUI(name) is { IsOpenStatus: true } only && !Collection.list.Exists(other => other != only && other.IsOpenStatus);

    public void SetAllVisible(bool visible)
    {
        foreach (var record in Collection.list.ToArray())
            record.SetVisible(visible);
    }

    public void OnUpdate(float deltaTime)
    {
        // By index: a screen may open or close another from its update.
        for (var i = 0; i < Collection.list.Count; i++)
        {
            if (Collection.list[i].controller.IfAlive() is { IsUpdate: true } screen)
                screen.OnUpdate(deltaTime);
        }
    }

    protected override void OnAwake() => Game.instance?.AddLooper(this);

    // The object itself lasts until the end of the frame, by when the hotel's other systems are gone.
    protected override void OnWillDestroy() => _OnDestroy();

    protected override void _OnDestroy()
    {
        Game.instance?.RemoveLooper(this);
        DestroyAll();
    }
}
