/*
 * Names the states of a MiniGameBall; handlers such as OnSpawnEnter are matched to these names, so
 * rename both together.
 */
namespace Larkspur.Core.MiniGame.Balls;

public enum BallState
{
    Spawn = 1,
    Hang = 2,
    Move = 3,
    Fall = 4,
    Idle = 5,
    Merge = 6,
    Dead = 7,
    Blow = 8,
}
