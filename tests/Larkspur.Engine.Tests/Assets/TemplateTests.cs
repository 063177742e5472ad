/*
 * Checks how YAML templates become scene objects and how content is loaded. The constructor sets
 * up a small catalogue with four templates, which tests load by address or extend with YAML of
 * their own. Gadget is the component under test: its fields receive plain values, references to
 * other objects and handlers. Later tests cover asynchronous loads, which end when a frame is
 * stepped, scene changes and the spelling of addresses.
 */
namespace Larkspur.Engine.Tests.Assets;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// The folder entry gives each file in t an address without folder or extension. Card has a tag
    /// of null by default, and its Badge is built just when a tag is given.
    /// </summary>
    public TemplateTests() => UseContent(
        ("catalog.yaml", "- { folder: t, type: Template }\n- { label: Both, addresses: [Card, Kept] }"),
        ("t/Kept.yaml", "persistent: true"),
        ("t/Pointer.yaml", "Gadget: { part: \"Head:Gadget\" }\nchildren: { Head: { Gadget: { size: 2 } } }"),
        ("t/Buttons.yaml",
            "Gadget: { pressed: [Grow(1), \"Head:Gadget.Grow(2)\"] }\nchildren: { Head: { Gadget: { pressed: Bump } } }"),
        ("t/Card.yaml", """
            params: { size: 1, tag: ~ }
            Gadget: { size: $size, tag: $tag, friend: Title }
            children:
              Head: { children: { Title: { Gadget: { size: 5, tag: title } } } }
              Badge: { when: $tag }
            """));

    [Fact]
    public void A_variant_overrides_deep_inside_what_it_extends()
    {
        var card = Build("""
            extends: Card
            with: { size: 3 }
            children:
              Head/Title: { Gadget: { size: 6, pressed: "Gadget.Grow(2)" } }
              Row${i}: { repeat: 2, use: Card, with: { tag: "row ${i}" } }
            """);
        // Title starts at the 6 that overrides Card's 5, and its handler grows it by 2 to 8. Its
        // tag was not overridden and stays "title".
        var (root, title) = (card.Require<Gadget>(), card.Find("Head/Title")!.Require<Gadget>());
        title.pressed!();

        // The null tag leaves the field at its own default, "none", and friend still finds Title
        // inside the extended child.
        Assert.Equal((3, "none", title), (root.size, root.tag, root.friend));
        Assert.Equal((8, "title"), (title.size, title.tag));
        // There is no Badge, as the variant passes no tag. The repeat counts from 1.
        Assert.Equal(["Head", "Row1", "Row2"], card.Children.Select(child => child.Name));
        // Going through Badge and back to its parent also proves that this row has a Badge, since
        // it was given a tag.
        Assert.Equal("row 2", card.Find("Row2/Badge/..")!.Require<Gadget>().tag);
    }

    [Fact]
    public void A_clone_refers_to_its_own_children()
    {
        var row = Build("children: { Row: { use: Card } }").Find("Row")!;
        var copy = row.Clone(row.Parent);
        // The reference must be turned to the copy's own Title; a plain copy of the field would
        // still point into the first row.
        Assert.True(copy.Require<Gadget>().friend!.SceneObject.IsWithin(copy));
    }

    [Fact]
    public void What_is_added_to_a_copy_built_bare_is_its_own()
    {
        // Objects are built without lists of components or children until they are given one.
        const string yaml = "children: { Empty: {}, Leaf: { Gadget: {} } }";
        // Both are built from the same text, so anything shared between builds would show up in
        // the second one.
        var (first, second) = (Build(yaml), Build(yaml));
        var empty = first.Find("Empty")!;
        empty.Add<Gadget>();
        _ = new SceneObject("Twig", empty);
        _ = new SceneObject("Twig", first.Find("Leaf")!);

        Assert.Equal((1, 1), Counts(empty));
        // The second build must be untouched: Empty has nothing, and Leaf has its Gadget but not
        // the twig added to the first.
        Assert.Equal((0, 0), Counts(second.Find("Empty")!));
        Assert.Equal((1, 0), Counts(second.Find("Leaf")!));

        static (int, int) Counts(SceneObject node) => (node.Components.Count, node.Children.Count);
    }

    [Fact]
    public void A_component_named_by_its_class_is_each_copy_s_own()
    {
        // Two instances of one loaded template: a reference resolved once and kept with the
        // template would make both point to the same Head.
        var template = Content.Load<Template>("Pointer");
        var (first, second) = (template.Instantiate(), template.Instantiate());

        Assert.Same(first.Find("Head")!.Require<Gadget>(), first.Require<Gadget>().part);
        Assert.Same(second.Find("Head")!.Require<Gadget>(), second.Require<Gadget>().part);
    }

    [Fact]
    public void A_handler_calls_the_components_of_its_own_copy()
    {
        var template = Content.Load<Template>("Buttons");
        var (first, second) = (template.Instantiate(), template.Instantiate());
        var (firstHead, secondHead) = (first.Find("Head")!.Require<Gadget>(), second.Find("Head")!.Require<Gadget>());

        first.Require<Gadget>().pressed!();
        firstHead.pressed!();
        second.Require<Gadget>().pressed!();
        second.Require<Gadget>().pressed!();

        // Sizes start at 0. One press of the first root gives 1 and 2, and Bump adds 10 to its
        // head, 12. Two presses of the second give 2 and 4, so no press reached the other copy.
        Assert.Equal((1, 12, 2, 4),
            (first.Require<Gadget>().size, firstHead.size, second.Require<Gadget>().size, secondHead.size));
    }

    [Theory]
    [InlineData("Gidget: {}", "no Component called \"Gidget\"")]
    [InlineData("Gadget: { part: \".:Gidget\" }", "no class fits")]
    [InlineData("Gadget: { sise: 1 }", "Gadget has no \"sise\"")]
    [InlineData("Gadget: { size: big }", "expected a whole number, found \"big\"")]
    [InlineData("Gadget: { friend: Nobody }", "no object \"Nobody\"")]
    [InlineData("Gadget: { pressed: Shrink }", "public method that fits \"Shrink\"")]
    [InlineData("use: Missing", "no file has the address \"Missing\"")]
    [InlineData("rotation: 1", "written twice")]
    [InlineData("at: [1, 2}", "flow sequence")]
    public void A_fault_is_told_with_file_and_line_and_leaves_nothing_behind(string line, string problem)
    {
        var message = Assert.Throws<ContentException>(() => Build($"rotation: 0\n{line}")).Message;
        Assert.StartsWith("test.yaml:2: ", message);
        Assert.Contains(problem, message);
        // Objects made before the fault was met must be gone from the world as well.
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void Loads_end_in_a_later_frame_in_order_whatever_their_subscribers_do()
    {
        var heard = new List<string>();
        // This subscriber throws; those after it, and the loads after this one, must still be
        // heard.
        var first = Content.InstantiateAsync("Card").OnCompleted(_ => throw new InvalidOperationException());
        var missing = Content.LoadAsync<Template>("Missing").OnCompleted(load => heard.Add($"missing {load.Succeeded}"));
        Content.LoadLabelAsync<Template>("Both").OnCompleted(load => heard.Add($"label {load.Result!.Count}"));
        first.Then(_ => Content.LoadAsync<Template>("Kept")).OnCompleted(load => heard.Add($"then {load.Result}"));
        var arrival = first.AsTask();
        // Running synchronously puts the task's entry at its place among the subscribers, so the
        // order can be compared.
        arrival.ContinueWith(task => heard.Add($"task {task.Result.Name}"), TaskContinuationOptions.ExecuteSynchronously);
        first.OnCompleted(_ => heard.Add("first"));
        // Nothing may end within the call that starts it, or code that subscribes afterwards would
        // depend on timing.
        Assert.False(first.IsDone || arrival.IsCompleted);

        Step();
        // Subscribing to a load that has ended does not call back at once; "late" is heard in the
        // next step.
        first.OnCompleted(_ => heard.Add("late"));
        // Loads end in the order they were started, and subscribers in the order they were added:
        // the task came before "first". Kept is missing here, because its load starts when Card's
        // ends and needs another frame.
        Assert.Equal(["task Card", "first", "missing False", "label 2"], heard);
        // A failed load gives a faulted task, and that too takes a step to arrive.
        var failure = missing.AsTask();
        Step();
        Assert.True(failure.IsFaulted);
        Assert.Equal(["then Kept", "late"], heard[4..]);

        var instance = first.Result;
        // Releasing the load destroys the object it made; both are checked after a step.
        first.Release();
        Step();
        Assert.False(first.IsValid || instance.IsAlive());
    }

    [Fact]
    public void A_scene_load_replaces_all_but_the_persistent()
    {
        var (kept, lost) = (Content.Load<Template>("Kept").Instantiate(), new SceneObject("Lost"));
        var scene = Content.LoadSceneAsync("Card");
        Step();
        // Kept is marked persistent in its file and stays, ahead of the new scene's root; Lost is
        // not and is destroyed.
        Assert.Equal([kept, scene.Result!], World.Roots);
        Assert.False(lost.IsAlive());
    }

    [Fact]
    public void An_address_or_a_file_named_in_another_case_is_missing_on_every_system()
    {
        // The hint names the right spelling, and must appear both when loading directly and for a
        // use inside YAML.
        const string nearAddress = "\"Card\" differs from it only in case";
        Assert.False(Content.Has("card"));
        Assert.Contains(nearAddress, Assert.Throws<ContentException>(() => Content.Load<Template>("card")).Message);
        Assert.Contains(nearAddress, Assert.Throws<ContentException>(() => Build("children: { Row: { use: card } }")).Message);

        // Folder and file name must both match exactly, even where the file system itself ignores
        // case.
        Assert.Equal(
            (true, false, false),
            (Content.HasFile("t/Card.yaml"), Content.HasFile("t/card.yaml"), Content.HasFile("T/Card.yaml")));
        Assert.Contains(
            "content/t/Card.yaml differs from it only in case",
            Assert.Throws<ContentException>(() => Content.ReadText("T/card.yaml")).Message);
        // No name is close to Deck, so the message ends without a hint.
        Assert.EndsWith("no such file", Assert.Throws<ContentException>(() => Content.ReadText("t/Deck.yaml")).Message);
    }

    /// <summary>
    /// Handlers in the YAML are matched to public methods by name and arguments, so Grow and Bump
    /// must stay public and keep their parameters.
    /// </summary>
    public sealed class Gadget : Component
    {
        public int size;
        public string tag = "none";
        public Gadget? friend;
        public Action? pressed;
        /// <summary>
        /// Typed as the base class, so the YAML has to name the component's class after a colon, as
        /// in Head:Gadget; friend needs just the object's name.
        /// </summary>
        public Component? part;

        public void Grow(int by) => size += by;

        public void Bump() => size += 10;
    }
}
