namespace Larkspur.Core.Tests.Agents;

public sealed class HudReuseTests : RunningHotelTest
{
    [Fact]
    public void A_guest_arrives_with_the_last_guests_hud_showing_nothing_of_theirs()
    {
        var first = OnFoot(1).Leader;
        var hud = first.Hud;
        var madeAt = hud.SceneObject.LocalPosition;
        hud.PopDoubleAngry(RoomType.DiningRoom);
        hud.StartAction(100, first.SceneObject);
        _ = hud.Harvester;
        Step();
        Assert.True(hud.IsEmoji && hud.ActionRunnerActive);

        first.Group.DestroyGuest(first);
        Step();
        var next = OnFoot(1).Leader;

        Assert.Same(hud, next.Hud);
        Assert.Same(next.SceneObject, hud.SceneObject.Parent);
        Assert.Equal(madeAt, hud.SceneObject.LocalPosition);
        Assert.True(hud.SceneObject.IsActive);
        Assert.Equal((false, false, null), (hud.IsEmoji, hud.ActionRunnerActive, hud.target));
        Assert.False(hud.actionRunner.SceneObject.Parent!.ActiveSelf);
        Assert.Empty(hud.SceneObject.FindAllInChildren<Harvester>(includeInactive: true));

        // What the last guest started must not run on over the new one's head.
        Run(5);
        Assert.Equal((false, false), (hud.IsEmoji, hud.ActionRunnerActive));
        next.Hud.StartAction(100, next.SceneObject);
        Assert.True(hud.ActionRunnerActive);
        Assert.Same(next.SceneObject, hud.target);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hotel_that_closes_keeps_no_huds_for_the_next()
    {
        var guest = OnFoot(1).Leader;
        guest.Group.DestroyGuest(guest);
        Step();
        Assert.Equal(1, PoolManager.Instance.Huds.Count);

        Game.instance!.DestroyHotel();

        Assert.Equal(0, PoolManager.Instance.Huds.Count);
        Assert.DoesNotContain(World.Roots, root => root.Name == "Spare HUDs" && root.IsAlive() && !root.IsDoomed);
    }
}
