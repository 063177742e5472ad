/*
 * Names the phases of a round; MiniGameCore casts these numbers to address its state machine.
 */
namespace Larkspur.Core.MiniGame;

public enum GameState
{
    GameStart = 1,
    GameRun = 2,
    GameEnd = 3,
    GameClose = 4,
}
