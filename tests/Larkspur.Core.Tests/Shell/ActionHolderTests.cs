/*
 * Checks that actions given to a held gate wait, and run in order once it is enabled.
 */
namespace Larkspur.Core.Tests.Shell;

public sealed class ActionHolderTests : EngineTest
{
    [Fact]
    public void Held_actions_run_once_in_order_even_past_one_that_fails()
    {
        var (gate, ran) = (new ActionHolder(), new List<string>());
        void Offline() => ran.Add("offline");
        gate.Hold();
        gate.Invoke(() => throw new InvalidOperationException("broken"));
        gate.Invoke(Offline);
        gate.Invoke(Offline);
        // Offline was queued twice but runs once. This action queues another while the gate is
        // emptying, and that one must run too.
        gate.Invoke(() => gate.Invoke(() => ran.Add("check-in")));
        Assert.Empty(ran);

        gate.SetEnable(true);

        Assert.Equal(["offline", "check-in"], ran);
        Assert.True(gate.IsFree);
        Assert.Single(Errors);
    }
}
