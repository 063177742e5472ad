/*
 * Checks that the hud over a guest's head, with its progress bar and coins, passes from a
 * destroyed guest to the next without any trace of the first. The tests make a first guest's hud
 * busy, destroy the guest and step once, after which the parts lie in the pools of PoolManager.
 * Then either a second guest arrives and must get the same objects in a fresh state, or the hotel
 * closes and the pools must be empty.
 */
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
        // Reading the property is enough to give the hud its coins, so the value itself can be
        // dropped.
        _ = hud.Harvester;
        Step();
        Assert.True(hud.IsEmoji && hud.ActionRunnerActive);

        first.Group.DestroyGuest(first);
        Step();
        var next = OnFoot(1).Leader;

        // This comes first because the checks below would prove nothing on a newly made hud.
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
    public void A_bather_gets_coins_that_pay_nobody_else_and_ripen_as_written()
    {
        var first = OnFoot(1).Leader;
        var coins = first.Hud.Harvester;
        // The prototype holds the values as written, against which the reused coins are measured.
        var written = first.Hud.harvesterPart.Prototype.FindInChildren<Harvester>(includeInactive: true)!;
        var paidFirst = 0;
        // The handler is left in place on purpose: if it outlived the first guest, the reaping at
        // the end would raise paidFirst above 0.
        coins.OnHarvest += _ => paidFirst++;
        coins.loopTimes = -1;
        coins.Init(totalGain: 60, totalTime: 3, rounds: 3);
        Run(5);
        // Gains are ripe but not reaped, so there is something to carry over by mistake.
        Assert.True(coins.GetHarvestGains() > 0);

        first.Group.DestroyGuest(first);
        Step();
        var next = OnFoot(1).Leader;
        var again = next.Hud.Harvester;

        Assert.Same(coins, again);
        Assert.Same(next.Hud.SceneObject, again.SceneObject.Parent!.Parent);
        Assert.False(again.SceneObject.ActiveSelf);
        Assert.Equal((written.loopTimes, 0f, 0f, 0, "0"),
            (again.loopTimes, again.TotalGains, again.MaxGains, again.HarvestTimesCounter, again.number.Text));

        // Emptied once, coins as written do not fill again, and what they pay goes to the new bather alone.
        var paidNext = 0f;
        again.OnHarvest += reaped => paidNext += reaped.LastHarvestGains;
        again.Init(totalGain: 30, totalTime: 3, rounds: 3);
        // Longer than the 3 that the rounds take, so the full 30 is ripe; reaping pays out those
        // 30 and leaves 0.
        Run(5);
        again.OnHarvestReap();
        Assert.Equal((0, 30f, 0f), (paidFirst, paidNext, again.TotalGains));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hotel_that_closes_keeps_no_huds_or_parts_for_the_next()
    {
        var guest = OnFoot(1).Leader;
        guest.Hud.StartAction(100, guest.SceneObject);
        _ = guest.Hud.Harvester;
        guest.Group.DestroyGuest(guest);
        Step();
        // One of each must be in the pools first, or the zeros after closing would say nothing.
        Assert.Equal((1, 1, 1),
            (PoolManager.Instance.Huds.Count, PoolManager.Instance.HudParts.Bars.Count,
            PoolManager.Instance.HudParts.Coins.Count));

        Game.instance!.DestroyHotel();

        Assert.Equal((0, 0, 0),
            (PoolManager.Instance.Huds.Count, PoolManager.Instance.HudParts.Bars.Count,
            PoolManager.Instance.HudParts.Coins.Count));
        // Empty pools are not enough, as the spare objects could still stand in the scene; those
        // already doomed are let pass.
        Assert.DoesNotContain(World.Roots, root => root.Name.StartsWith("Spare ", StringComparison.Ordinal) && root.IsAlive()
            && !root.IsDoomed);
    }
}
