/*
 * Checks the widgets that switch looks by a named state: the state helper, the state master with
 * its button listener, and the tabbed page. Widgets are built from short YAML texts, put into a
 * state, and read back; tabbed screens come from one helper that also ties them to the enum.
 * Reported problems are read from the error list of the base class.
 */
namespace Larkspur.Core.Tests.Ui;

public sealed class StateWidgetTests : EngineTest
{
    // Declared out of order and with gaps: tabs follow the values, and a page's state is its value.
    private enum Page { Store = 7, Bag = 3 }

    /// <summary>
    /// Nothing here calls the two private hooks: the page finds them by name, On + page + Enter, so
    /// renaming one or an enum member breaks the link.
    /// </summary>
    private sealed class Tabbed : Component
    {
        public UITogglePage page = new();
        public List<string> Entered { get; } = [];

        private void OnBagEnter() => Entered.Add("Bag");

        private void OnStoreEnter() => Entered.Add("Store");
    }

    [Fact]
    public void A_state_helper_ignores_case_and_repeats_and_remembers_the_name_asked_for_not_its_fallback()
    {
        var widget = Build("""
            Image:
            UIStateHelper:
              states: [Idle, Ok]
              fallback: Idle
              changes:
                - { gameObject: ., colors: { Idle: black, Ok: white } }
            """);
        var (helper, image) = (widget.Require<UIStateHelper>(), widget.Require<Image>());

        // Paints the image red before the change, so red afterwards means that SetState did
        // nothing.
        Color After(string state)
        {
            image.Color = Color.Red;
            helper.SetState(state);
            return image.Color;
        }

        // "ok" finds Ok and gives white; its repeat is skipped and leaves red. "Odd" falls back to
        // Idle, black, and its repeat is skipped too. Idle then still applies, because the
        // remembered name is "Odd".
        Assert.Equal([Color.White, Color.Red, Color.Black, Color.Red, Color.Black],
            new[] { "ok", "ok", "Odd", "Odd", "Idle" }.Select(After));
    }

    [Fact]
    public void A_missing_entry_is_reported_and_the_other_changes_still_apply()
    {
        var widget = Build("""
            UIStateHelper:
              states: [Ok, No]
              changes:
                - { gameObject: Mark, colors: { Ok: white }, positions: { No: { position: [3, 4], anchoredPosition: false } } }
            children: { Mark: { Image: } }
            """);

        // No has a position for Mark but no colour: the colour is reported, the position is still
        // set.
        widget.Require<UIStateHelper>().SetState("No");

        Assert.Equal(new Vector3(3, 4, 0), widget.Find("Mark")!.LocalPosition);
        Assert.Contains("状态未找到: Mark,No", Assert.Single(Errors));
    }

    /// <summary>
    /// "no" differs in case, so the fallback Ok is taken, for which the listener has no entry.
    /// Quiet becomes the current state, but being disabled it is not passed on, and the button
    /// stays usable despite its entry.
    /// </summary>
    [Theory]
    [InlineData("No", "No", false), InlineData("no", "Ok", true), InlineData("Quiet", "Quiet", true)]
    public void A_state_master_matches_exactly_and_passes_on_enabled_states(string asked, string current, bool usable)
    {
        var widget = Build("""
            Button:
            StateMaster: { states: [{ stateName: Ok, fallback: true }, No, { stateName: Quiet, enabled: false }] }
            ButtonStateListener:
              data:
                - { stateName: No, interactable: { value: false } }
                - { stateName: Quiet, interactable: { value: false } }
            """);

        widget.Require<StateMaster>().SetState(asked);

        Assert.True(widget.Require<StateMaster>().IsState(current));
        Assert.Equal(usable, widget.Require<Button>().Interactable);
    }

    [Fact]
    public void Refreshing_opens_the_named_page_first_and_the_current_one_ever_after()
    {
        var screen = Tabs("[{ name: Bag, toggle: T1, isDefault: true }, { name: Store, toggle: T2 }]");

        screen.page.Refresh("Store");
        screen.page.Refresh("Bag");
        screen.page.OpenPage();
        screen.page.OpenPage("Bag");

        // The first Refresh opens Store; the second ignores its argument and enters Store again.
        // OpenPage without a name goes to the default, Bag, and naming Bag enters it once more
        // although it is current.
        Assert.Equal(["Store", "Store", "Bag", "Bag"], screen.Entered);
    }

    [Fact]
    public void A_tab_turned_on_opens_the_page_of_its_place_in_value_order()
    {
        var screen = Tabs("[{ name: Bag, toggle: T1 }, { name: Store, toggle: T2 }]");

        // Bag is 3 and Store is 7, so place 1 is Store although the enum declares it first. Page
        // holds the value 3, not the place 0.
        screen.page.toggles[1].toggle.Set(true);
        screen.page.toggles[0].toggle.Set(true);

        Assert.Equal(["Store", "Bag"], screen.Entered);
        Assert.Equal(3, screen.page.Page);
    }

    [Fact]
    public void Tabs_that_do_not_match_the_pages_do_nothing()
    {
        // One toggle for two pages: Init reports the mismatch, and OpenPage then enters nothing.
        var screen = Tabs("[{ name: Bag, toggle: T1 }]");

        screen.page.OpenPage("Bag");

        Assert.Empty(screen.Entered);
        Assert.Contains("StatesAndTogglesNotMatch", Assert.Single(Errors));
    }

    /// <summary>
    /// Both toggles exist in the built object whatever the list names. Init must follow the build,
    /// as it binds the finished component to the enum's pages.
    /// </summary>
    private static Tabbed Tabs(string toggles)
    {
        var screen = Build($$"""
            Tabbed: { page: { toggles: {{toggles}} } }
            ToggleGroup:
            children: { T1: { Toggle: }, T2: { Toggle: } }
            """).Require<Tabbed>();
        screen.page.Init<Page>(screen);
        return screen;
    }
}
