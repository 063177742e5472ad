namespace Larkspur.Core.Ui.Dialogs;

/// <summary>
/// The spinner that blocks the screen while the game waits for something outside. Only the owner that showed it may
/// hide it, and it gives up by itself so that a lost answer cannot lock the game.
/// </summary>
public sealed class UILoading : UIController<UILoading>
{
    /// <summary>Frame seconds.</summary>
    public float timeout = 20;

    public Image circle = null!;

    /// <summary>Degrees a second, clockwise.</summary>
    public float rotateSpeed = 200;

    private static object? _target;

    private DeltaTimeCd _timer;

    public static void Show(object owner)
    {
        InternalShow(owner);
        OpenUI();
    }

    public static void Hide(object? owner)
    {
        if (!ReferenceEquals(owner, _target))
            Dbg.Error($"UILoading TargetMismatch: {owner},{_target}");
        else
            CloseUI();
    }

    public static void InternalShow(object owner) => _target = owner;

    public override void OnUpdate(float deltaTime)
    {
        circle.SceneObject.LocalRotation -= rotateSpeed * deltaTime;
        if (_timer.Update(deltaTime, true))
            Hide(_target);
    }

    protected override void OnAwake() => _timer = new DeltaTimeCd(timeout);

    protected override void OnOpen() => _timer.Reset(false);
}
