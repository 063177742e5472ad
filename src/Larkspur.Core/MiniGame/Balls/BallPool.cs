namespace Larkspur.Core.MiniGame.Balls;

/// <summary>The balls of one kind.</summary>
public sealed class BallPool(MiniGameBall prototype, int capacity)
    : ComponentPool<MiniGameBall>(prototype, capacity), IDictListEntry
{
    public int DictKey { get; } = prototype.id;
}
