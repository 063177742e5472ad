/*
 * Checks how Json writes an object's fields as text and reads them back, into a new object or into
 * one that exists. Room and Suite supply the cases: inherited, private, read-only and unsaved
 * fields, a property, an enum, a long, nested objects and null references. Each test compares the
 * exact text, or the fields left after a read, so a change in field order or number format shows
 * up here.
 */
using System.Text.Json;

namespace Larkspur.Engine.Tests.Serialization;

public sealed class JsonTests
{
    private class Room
    {
        public int id;
        [NonSerialized] public int cache = 1;
        public readonly int beds = 2;

        public int Door => id % 100;
    }

    private sealed class Suite : Room
    {
        public DayOfWeek day;
        public long ticks;
        public float dirt = 0.1f;
        [Saved] private uint _secret = uint.MaxValue;
        public Vector2 position;
        public Reactive<int> stars = new(4);
        public List<int>? guests = null;
        public Room? annex = null;
        public string? name = null;

        public Suite(int id) => this.id = id;

        /// <summary>
        /// Json.Read has no id to pass. The field initialisers run here as well, so a text without
        /// dirt still leaves 0.1.
        /// </summary>
        private Suite() { }

        public uint Secret => _secret;
    }

    [Fact]
    public void Saved_fields_are_written_in_order_by_run_time_class_and_never_as_null()
    {
        // The variable is a Room, yet Suite's fields are expected. 42 names no day and is written
        // as its number, and NaN, which JSON cannot hold, becomes 0.
        Room room = new Suite(7) { day = (DayOfWeek)42, ticks = 638712345678901237, position = new(1.5f, float.NaN) };

        Assert.Equal(
            """
            {"id":7,"day":42,"ticks":638712345678901237,"dirt":0.1,"_secret":4294967295,"position":{"x":1.5,"y":0},
            "stars":{"value":4},"guests":[],"annex":{"id":0},"name":""}
            """.ReplaceLineEndings(""),
            Json.Write(room));
    }

    [Fact]
    public void Reading_keeps_absent_fields_and_ignores_unknown_keys_and_nulls()
    {
        var suite = Json.Read<Suite>(
            """{"ticks":638712345678901237,"_secret":3,"cache":9,"other":[{}],"guests":null,"position":{"x":2,"y":3}}""");
        var rated = Json.Read<Suite>("""{"stars":{"value":5}}""");

        Assert.Equal((638712345678901237, 3u, 1, 0.1f), (suite.ticks, suite.Secret, suite.cache, suite.dirt));
        Assert.Equal((new Vector2(2, 3), 4, 5), (suite.position, suite.stars.Value, rated.stars.Value));
    }

    [Fact]
    public void Reading_into_an_object_changes_only_what_the_text_names() =>
        Assert.Equivalent(new { id = 7, name = "Lümox" }, Json.ReadInto("""{"name":"Lümox"}""", new Suite(7)));

    /// <summary>
    /// The last text has a good id before its bad dirt, so a reader that assigned fields as it went
    /// would leave 1 where 7 is expected.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("null"), InlineData("[]"), InlineData("""{"id":1"""), InlineData("""{"id":1,"dirt":"x"}""")]
    public void Broken_text_throws_and_changes_nothing(string text)
    {
        var suite = new Suite(7);

        Assert.ThrowsAny<JsonException>(() => Json.Read<Suite>(text));
        Assert.ThrowsAny<JsonException>(() => Json.ReadInto(text, suite));
        Assert.Equal(7, suite.id);
    }
}
