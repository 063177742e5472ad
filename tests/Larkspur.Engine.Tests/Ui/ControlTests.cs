/*
 * Tests how controls answer the pointer and how a long list shows its rows. Screens are built from
 * YAML, input is posted to Pointer or sent through Click, and Step or Run lets time pass before
 * the outcome is checked. The hit order decides who gets a click, and the list tests rely on a
 * view 250 high with rows of 100, so at most three rows are filled at a time.
 */
namespace Larkspur.Engine.Tests.Ui;

public sealed class ControlTests : UiTest
{
    private const string List = """
        List:
          Widget: { left: 0, bottom: 0, size: [200, 250] }
          VirtualList:
          children:
            Row: { active: false, Widget: { height: 100 }, Button: , Label: }
        """;

    private static string Hits(float x, float y) =>
        string.Join(' ', Pointer.HitsAt(new Vector2(x, y)).Select(hit => hit.Target.Name));

    [Fact]
    public void Hits_come_front_first_by_order_then_by_latest_shown_then_by_sibling()
    {
        var first = Screen("""
            Back: { Image: { color: clear } }
            Lifted: { Canvas: { order: 1 }, Image: }
            Front: { Image: }
            Ghost: { WidgetGroup: { takesPointer: false }, Image: }
            Window: { Widget: { size: 10 }, Clip: , children: { Outside: { Widget: { size: 2000 }, Image: } } }
            """);
        Screen("Second: { Image: }");
        Screen("Low: { Image: }", order: -1);
        // Lifted wins by its canvas order, then the later screen, then later siblings. Ghost takes
        // no pointer, and Outside is cut off by the clip of its 10-unit window, so neither is hit
        // here.
        Assert.Equal("Lifted Second Front Back Low", Hits(5, 5));

        first.Require<Canvas>().BringToFront();
        // Without its own order Lifted falls back to its place between Back and Front, while
        // BringToFront has put the whole first screen above Second.
        first.Find("Lifted")!.Require<Canvas>().OverrideSorting = false;
        Assert.Equal("Outside Front Lifted Back Second Low", Hits(360, 640));
    }

    [Fact]
    public void A_button_in_a_group_that_is_shut_off_swallows_the_click()
    {
        var screen = Screen("Under: { Button: }\nGroup: { WidgetGroup: , children: { Over: { Button: } } }");
        var clicked = new List<string>();
        screen.FindAllInChildren<Button>().ForEach(button => button.Clicked += () => clicked.Add(button.SceneObject.Name));

        Click(5, 5);
        // Over no longer reacts but still covers Under, so the second click reaches neither
        // handler.
        screen.FindInChildren<WidgetGroup>()!.Interactable = false;
        Click(5, 5);

        Assert.Equal(["Over"], clicked);
    }

    [Fact]
    public void A_group_reports_off_before_on_and_an_unchanged_toggle_only_when_forced()
    {
        var screen = Screen("""
            Page: {}
            Tabs:
              RowLayout:
              ToggleGroup:
              children: { A: { Toggle: { on: true } }, B: { Toggle: { whenOn: [Page] } } }
            """);
        var (toggles, heard) = (screen.FindAllInChildren<Toggle>(), new List<string>());
        toggles.ForEach(toggle => toggle.Changed += on =>
            heard.Add($"{toggle.SceneObject.Name} {on} {screen.Find("Page")!.ActiveSelf}"));

        // The first click turns A off before B on, and B's page is already active when B reports.
        // The second click and the plain Set change nothing and stay silent; the forced Set
        // reports even while B is not interactable.
        Click(700, 5);
        Click(700, 5);
        toggles[1].Set(true);
        toggles[1].Interactable = false;
        toggles[1].Set(true, force: true);

        Assert.Equal(["A False False", "B True True", "B True True"], heard);
    }

    [Fact]
    public void A_long_list_fills_the_rows_in_view_within_the_call_and_reuses_them()
    {
        var list = Screen(List).FindInChildren<VirtualList>()!;
        var filled = new List<int>();
        list.FillRow = (index, _) => filled.Add(index);

        list.Count = 1000;
        list.Count = 1000;
        list.VerticalPosition = 0;

        // Setting the same Count fills the visible rows again, which is how changed data gets
        // shown. Position 0 is the bottom of the list, hence rows 997 to 999.
        Assert.Equal([0, 1, 2, 0, 1, 2, 997, 998, 999], filled);
        Assert.Equal(3, list.Content.SceneObject.Children.Count);
        Assert.Equal(new Rect(0, 0, 200, 100), list.RowOf(999)!.Widget().WorldRect);

        list.Count = 1;
        // A list shorter than its view sits at the top: 250 - 100 = 150.
        Assert.Equal(new Rect(0, 150, 200, 100), Assert.Single(list.Rows).Widget().WorldRect);
    }

    [Fact]
    public void A_drag_scrolls_and_glides_without_clicking_and_the_wheel_scrolls_back()
    {
        var list = Screen(List).FindInChildren<VirtualList>()!;
        // A click would log an error, so the empty Errors at the end proves that the drag was not
        // taken for one.
        list.FillRow = (_, row) => row.Require<Button>().Clicked += () => Log.Error("clicked");
        list.Count = 50;

        Pointer.PostButton(new Vector2(50, 20), down: true);
        for (var y = 20; y <= 200; y += 20)
        {
            Pointer.PostMove(new Vector2(50, y));
            Step();
        }

        Pointer.PostButton(new Vector2(50, 200), down: false);
        // The offset follows the pointer exactly, 200 - 20 = 180. Whatever is added after the
        // release is the glide.
        Assert.Equal(180, list.Offset);
        Run(2);
        Assert.InRange(list.Offset, 300, 500);

        Pointer.PostWheel(new Vector2(50, 200), 9);
        Run(2);
        Assert.Equal(1, list.VerticalPosition);
        Assert.Empty(Errors);
    }
}
