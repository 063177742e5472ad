/*
 * Loads the box, starts a round under configuration 1002 and lets half a second pass, anew for
 * each test. The box's calls to its host land in Paid and Closings, where tests read them. The
 * helpers put balls in place, turn world positions into pixels for the pointer, and step frames
 * until a condition holds.
 */
namespace Larkspur.Core.Tests.MiniGame;

/// <summary>The shipped mini game with its first ball hanging, and the test as its host.</summary>
public abstract class MiniGameTest : EngineTest, IMiniGameExtension
{
    /// <summary>
    /// Ids for FindProtoBall. Two equal balls merge into the next id, so two of 1 make a 2.
    /// </summary>
    protected const int Ladybird = 1, Chick = 2, Frog = 3, Owl = 7, Lion = 10;

    protected MiniGameTest()
    {
        PhysicsWorld.AutoSimulation = true;
        Box = Content.Load<Template>(HotelMiniGame.AssetName).Instantiate().Require<MiniGameCore>();
        Box.Extension = this;
        Box.SetConfig(1002);
        Box.StartGame();
        Run(0.5f);
    }

    protected MiniGameCore Box { get; }

    protected List<float> Paid { get; } = [];

    protected int Closings { get; private set; }

    /// <summary>The balls other than the player's.</summary>
    protected List<MiniGameBall> Pile => [.. Box.InGameBalls.Where(ball => ball != Box.CurrBall)];

    public void OnCallDestroy() => Closings++;

    public void OnOutput(float value) => Paid.Add(value);

    /// <summary>
    /// RoundTests sees this amount paid for a reap until the cap cuts it short.
    /// </summary>
    public float GetExternalEarn() => 30;

    public void OnClickClose()
    {
    }

    public void OnClickIntro()
    {
    }

    protected MiniGameBall Put(int kind, float x, float y)
    {
        var ball = Box.SpawnBall(Box.FindProtoBall(kind)!, new(x, y))!;
        ball.SpawnToFall();
        return ball;
    }

    protected Vector2 Pixel(float x, float y)
    {
        var view = MiniGameUI.Instance.screenRect.WorldRect;
        // World zero is the view's centre: a quarter of the world's width to the right becomes a
        // quarter of the view's width.
        return view.Center + new Vector2(x, y) / Box.WorldSize * view.Size;
    }

    protected void Click(float x, float y)
    {
        Pointer.PostButton(Pixel(x, y), down: true);
        // Press and release fall in separate frames.
        Step();
        Pointer.PostButton(Pixel(x, y), down: false);
        Step();
    }

    protected static void Until(Func<bool> condition, float seconds = 10)
    {
        // Counts frames at 60 to the second, whatever Host.FrameSeconds says. The condition is
        // tested before each step, so one that already holds costs no frame.
        for (int frame = 0; frame < seconds * 60 && !condition(); frame++)
            Step();
        Assert.True(condition());
    }
}
