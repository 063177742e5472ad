namespace Larkspur.Core.Screens.Events;

// The spin: up to speed, a while at full speed, then evenly down to a stop on the prize.
public sealed partial class UILuckyDraw
{
    public SceneObject board = null!;

    /// <summary>Degrees per second per second.</summary>
    public float acceleration = 20;

    /// <summary>Degrees per second.</summary>
    public float maxSpeed = 360;

    /// <summary>Seconds at full speed.</summary>
    public float time2 = 3;

    private SimpleState _state = null!;
    private float _currSpeed, _slowDown, _targetAngle;

    public enum State
    {
        Idle = 0,
        Draw1 = 1,
        Draw2 = 2,
        Draw3 = 3,
    }

    public bool IsIdle => _state.IsState((int)State.Idle);

    public override void OnUpdate(float deltaTime)
    {
        _state.Update(deltaTime);
        if (_state.IsState((int)State.Draw1, (int)State.Draw2))
            board.LocalRotation = (board.LocalRotation + _currSpeed * deltaTime) % 360;
        KeepAmountsUpright();
    }

    /// <summary>The amounts go round with their sectors but stay level, so that a "600" at the bottom never reads
    /// "009".</summary>
    private void KeepAmountsUpright()
    {
        foreach (var amount in amounts)
            amount.SceneObject.LocalRotation = -(board.LocalRotation + (amount.SceneObject.Parent?.LocalRotation ?? 0));
    }

    private void OnDraw1Enter() => _currSpeed = 0;

    private void OnDraw1Update(float deltaTime)
    {
        _currSpeed += acceleration * deltaTime;
        if (_currSpeed >= maxSpeed)
            _state.FireState((int)State.Draw2);
    }

    private void OnDraw2Enter() => _state.current!.length = time2;

    private void OnDraw2Complete() => _state.FireState((int)State.Draw3);

    private void OnDraw3Enter()
    {
        _targetAngle = _rewardItem!.GetZ() + 720;
        var seconds = _state.current!.length = (_targetAngle - board.LocalRotation) * 2 / _currSpeed;
        _slowDown = -_currSpeed / seconds;
    }

    // The angle is worked back from the time left. Summed frame by frame it would drift into the next sector.
    private void OnDraw3Update(float deltaTime)
    {
        var secondsLeft = Math.Max(0, _state.current!.length - _state.current.timer - deltaTime);
        _currSpeed = -_slowDown * secondsLeft;
        board.LocalRotation = _targetAngle - _currSpeed * secondsLeft / 2;
    }

    private void OnDraw3Complete()
    {
        _currSpeed = 0;
        board.LocalRotation = _rewardItem!.TargetZ;
        _state.FireState((int)State.Idle);
        Settle(announce: true);
    }
}
