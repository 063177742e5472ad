/*
 * Plays the mini game in hotel 1002 from start to end and pictures four moments of it, after a
 * sheet of its balls. The steps follow one game and depend on their order, as MiniGameWords drops
 * balls until the state that the next picture needs.
 */
using Larkspur.Playtest.Scripts;

namespace Larkspur.Playtest.Gallery;

/// <summary>The mini game: new, nearly full, paying out and over.</summary>
public sealed class MiniGamePage : ScreenPage
{
    protected override int HotelId => 1002;

    protected override void PaintScreens()
    {
        Game.Instance.StartMiniGame();
        MiniGameWords.UntilBallHangs(Rig);
        var core = MiniGameCore.Instance;
        Album.Sheet("minigame-balls", 5, 240,
            core.balls.Select(ball => (ball.SceneObject.Name, ball.SceneObject.FindInChildren<SpriteRenderer>(true)!.Sprite!)));
        Shot("minigame-new");

        MiniGameWords.DropUntil(Rig, "blinking");
        Rig.Run(0.4);
        // Album.Shot takes the one picture; Shot would also resize the window and run the game on
        // for 0.75 s.
        Album.Shot("minigame-full");
        // First throws when no ball is ready to reap, so this relies on the drop until blinking
        // above.
        core.InGameBalls.First(ball => ball.reap).Reap();
        Rig.Run(0.3);
        Album.Shot("minigame-reaped");

        MiniGameWords.DropUntil(Rig, "over");
        Rig.Until(() => World.Find<MiniGameEndUI>() is not null, "the end window");
        Rig.Run(0.5);
        Album.Shot("minigame-end");
    }
}
