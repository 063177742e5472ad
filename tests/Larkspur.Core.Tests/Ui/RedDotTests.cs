/*
 * Checks that red dots add up through a tree: numbers set on leaves rise through their parents,
 * and the dot on the root's button is active while the sum is above zero.
 */
using System.Numerics;

namespace Larkspur.Core.Tests.Ui;

public sealed class RedDotTests : EngineTest
{
    [Fact]
    public void A_dot_shows_for_as_long_as_anything_below_it_waits()
    {
        AssetManager.Instance.GetAsync<SpriteAtlas>(AssetHelper.UIAtlasName, AssetHelper.UIAtlasName);
        Step();
        var dots = RedDotSystem.Instance;
        var root = dots.AddNode("Build", "Button");
        root.AddLeave(Build("{ Widget: { size: [100, 60] }, Button: {} }").Require<Button>());
        dots.AddNode("Build", "Tab", root);
        var dot = root.leave!.icon!;
        Assert.Equal((false, new Vector2(-46, 26)), (dot.SceneObject.ActiveSelf, dot.Widget.AnchoredPosition));

        // Bar's 1 and Spa's 2 make 3; clearing Bar leaves 2, and removing Spa leaves 0.
        dots.SetNumber("Build", "Bar", "Tab", 1);
        dots.SetNumber("Build", "Spa", "Tab", 2);
        dots.Clear("Build", "Bar");
        Assert.Equal((2, true), (root.number, dot.SceneObject.ActiveSelf));

        dots.RemoveNode("Build", "Spa");
        Assert.Equal((0, false), (root.number, dot.SceneObject.ActiveSelf));
    }
}
