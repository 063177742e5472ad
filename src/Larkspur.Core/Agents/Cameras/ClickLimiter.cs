namespace Larkspur.Core.Agents.Cameras;

/// <summary>Tells a tap from a long press or a drag.</summary>
public sealed class ClickLimiter
{
    /// <summary>Unscaled seconds.</summary>
    public const float MAXActionTime = 0.5f;

    /// <summary>Squared pixels.</summary>
    public const float MAXClickDistance = 400;

    private float _clickStartTime;
    private Vector2 _clickStartPos;

    public void OnClickDown(Vector2 position) => (_clickStartTime, _clickStartPos) = (Time.Unscaled, position);

    public bool OnClickUp(Vector2 position) =>
        Time.Unscaled - _clickStartTime <= MAXActionTime && Vector2.DistanceSquared(position, _clickStartPos) <= MAXClickDistance;
}
