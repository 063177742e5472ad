/*
 * Checks four widgets that play over time: the harvest bubble, the burst of flying pieces, the
 * mood bubble and the model view. The tests start an effect, let frames pass and then interrupt or
 * repeat it, to see that the later call decides what is shown and reported.
 */
namespace Larkspur.Core.Tests.Ui;

public sealed class EffectWidgetTests : EngineTest
{
    /// <summary>
    /// Counts sixty frames to the second and drives the actor engine by hand after each step.
    /// </summary>
    private static void Play(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            ActorEngine.Instance.OnUpdate(Time.Delta);
        }
    }

    [Fact]
    public void A_harvest_takes_a_share_of_what_is_left_and_an_endless_bubble_refills()
    {
        Content.Register("Prefab/Fx/bloom01", Template.FromCode("bloom01", root => root.Add<FxActor>()));
        var bubble = Build("use: Part/Harvester\nHarvester: { useGameDeltaTime: false, loopTimes: -1 }").Require<Harvester>();
        var paid = new List<float>();
        bubble.OnHarvest += harvester => paid.Add(harvester.LastHarvestGains);
        bubble.Init(totalGain: 90, totalTime: 30, rounds: 3);

        // Each update of 10 seconds ends one of three rounds, and a harvest pays a third of what
        // is left per ended round. With no round ended nothing is paid; then 90 * 2/3 = 60, 30 *
        // 1/3 = 10, and after five rounds the whole rest, 20. The bubble is empty then and refills
        // to 90, so the last pays 30.
        foreach (var rounds in new[] { 0, 2, 1, 5, 1 })
        {
            for (var i = 0; i < rounds; i++)
                bubble.OnUpdate(10);
            bubble.OnHarvestReap();
        }

        Assert.Equal([60, 10, 20, 30], paid);
    }

    [Fact]
    public void A_second_burst_recalls_the_first_and_reports_only_its_own_first_arrival()
    {
        var exploder = Build("Exploder: { amount: [5, 5], distance: [50, 80] }").Require<Exploder>();
        var arrivals = new List<string>();
        exploder.Explode(Vector2.Zero, new Vector2(-100, 0));
        // Subscribed after the burst has begun; the second burst comes before any piece has
        // arrived, so this listener must stay silent.
        exploder.OnFirstContact.Subscribe(_ => arrivals.Add("first"));
        Run(0.5f);
        exploder.Explode(Vector2.Zero, new Vector2(300, 400));
        exploder.OnFirstContact.Subscribe(_ => arrivals.Add("second"));
        Run(1.3f);

        Assert.Equal(["second"], arrivals);
        // All five pieces of the second burst lie on its target, and the exploder has switched
        // itself off.
        Assert.Equal(5,
            exploder.SceneObject.Children.Count(piece => Vector2.Distance(piece.Position2D, new Vector2(300, 400)) < 0.01f));
        Assert.False(exploder.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bubble_shown_for_good_outlasts_the_countdown_that_was_running()
    {
        var bubble = Build("use: Part/Bubble").Require<AngryBubble>();
        bubble.Show("Emoji_1", start: 0.5f, speed: 2);
        Play(0.4f);
        Assert.True(bubble.IsRunning);
        Play(0.2f);
        Assert.False(bubble.IsRunning);

        // The one-second countdown still runs when Show(0) asks for no end; left alive, it would
        // close the bubble within the five seconds.
        bubble.Show(1);
        Play(1);
        bubble.Show(0);
        Play(5);
        Assert.True(bubble.IsRunning);
    }

    [Fact]
    public void A_model_view_shows_the_last_manager_asked_for_and_keeps_it_for_the_next_time()
    {
        var view = new UIModel3DOperator { renderer = Build("FigureView:").Require<FigureView>() };
        // No step lies between the two requests, so both are under way together and only the later
        // may show.
        view.Instantiate("1");
        view.Instantiate("2");
        Step(5);
        var shown = view.renderer.Figure;
        Assert.Same(Content.Load<FigureLook>("Texture/Operator/2"), shown?.Look);

        view.UnSpawn();
        Assert.Null(view.renderer.Figure);
        // No step follows: the figure kept from before has to be there at once.
        view.Instantiate("2");
        Assert.Same(shown, view.renderer.Figure);
    }
}
