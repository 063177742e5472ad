/*
 * Checks how the files under content/tables become config rows, and how a mistake in one is
 * reported. Each test hands texts to UseContent under paths such as tables/1001/Room.csv, then
 * reads them through TableFile.All, where the file's name picks the row type and a folder such as
 * de picks a language. Faults come back as a ContentException whose message opens with path, line,
 * row and column. References between tables are checked apart from the reading, by
 * TableReferences.
 */
using System.Globalization;

namespace Larkspur.Core.Tests.Tables;

public sealed class TableFileTests : EngineTest
{
    /// <summary>
    /// One entry standing for levels 0 to 3. A map such as name gives a value that holds from its
    /// level until the next one named, so levels 0 and 1 are Cot, 2 and 3 Oak bed.
    /// </summary>
    private const string Bed = """
        - id: 100100
          itemType: Bed
          levels: [0, 3]
          name: { 0: Cot, 2: Oak bed }
          levelUpCost: { from: 1000, growth: 1.234 }
          gain: { from: 2, step: 0.5 }
          powerCost: { 2: 1 }
        """;

    [Fact]
    public void A_sheet_reads_alike_in_every_culture()
    {
        // German uses the comma as its decimal sign and puts the day first, so a parser that
        // followed the culture would take 1.5 for 15 and 01/04 for the first of April.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // The comment and the blank line yield no row. Inside quotes a comma belongs to the
            // cell and a doubled quote stands for one; the empty last cell reads as -1, and the
            // map comes from the folder, 1001.
            var room = Read<ConfigRoom>("1001/Room.csv",
                "# Rooms\nid, roomType, name, gain, openTime2\n\n7, 11,  \"Spa, \"\"new\"\"\", 1.5,").First;
            Assert.Equal((RoomType.MassageRoom, "Spa, \"new\"", 1.5f, -1, 1001),
                (room.roomType, room.name, room.gain, room.openTime2, room.map));
            // These two values stay strings in the row and are parsed only when asked for, so the
            // getters have to ignore the culture as well.
            Assert.Equal(1.5f, new ConfigVariable.Data { data3 = "1.5" }.AsFloat(3));
            Assert.Equal(new DateTime(2026, 1, 4), new ConfigActivity.Data { baseTime = "01/04/2026 00:00:00" }.GetBaseDateTime);
        }
        finally
        {
            // Put back even when an assertion throws, or later code on this thread would run with
            // German formats.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
    }

    [Theory]
    [InlineData("Room.csv", "id, size\n1, 2\n# note\n2, big", "Room.csv:4: row 2, column size: expected a whole number")]
    [InlineData("Room.csv", "id, gain\n1, \"1,5\"", "Room.csv:2: row 1, column gain: expected a number")]
    [InlineData("Room.csv", "id, roomType\n1, Attic", "Room.csv:2: row 1, column roomType: expected one of")]
    [InlineData("Room.csv", "id, colour\n1, red", "Room.csv:2: row 1, column colour: no such column")]
    [InlineData("Room.csv", "id\n1, 2", "Room.csv:2: row 1, column 2")]
    [InlineData("Quest.yaml", "- target: { level: 2 }\n  type: Room",
        "Quest.yaml:1: row 1, column target: BuildRoomQuestTarget has no \"level\"")]
    [InlineData("Item.yaml", "- id: 100\n  levels: [1, 4]\n  gain: [1, 2]", "Item.yaml:3: row 1, column gain: expected 4 values")]
    [InlineData("Guest.csv", "id, model1, model2\n1, guest1", "Guest.csv:2: row 1, column model2: this cell may not be left out")]
    [InlineData("Hotel.yaml", "openTime: 0600", "Hotel.yaml:1: row 1, column openTime: expected a time of day")]
    [InlineData("Hotel.yaml", "closeTime: \"24:00\"", "Hotel.yaml:1: row 1, column closeTime: 24:00 is no time of day")]
    [InlineData("Room.csv", "id, closeTime2\n1, 8:00", "Room.csv:2: row 1, column closeTime2: expected a time of day")]
    public void A_malformed_cell_is_named_by_file_row_and_column(string file, string text, string message) =>
        Assert.StartsWith($"content/tables/1001/{message}",
            Assert.Throws<ContentException>(() => Read<ConfigSource>($"1001/{file}", text)).Message);

    [Fact]
    public void Times_of_day_are_read_into_time_ids()
    {
        // A time id is hours, minutes and seconds written as one number: 06:30:15 gives 6 * 10000
        // + 30 * 100 + 15 = 63015, and midnight 0. Both -1 and an empty cell give FakeTime.
        UseContent(
            ("tables/1001/Hotel.yaml", "startTime: \"08:00\"\nopenTime: \"06:30:15\"\ncloseTime: \"00:00\""),
            ("tables/1001/Room.csv", "id, openTime, closeTime, openTime2\n1, -1, 23:30,"));
        var tables = TableFile.All.ToDictionary(file => file.Table, file => file.Read());
        var hotel = ((ConfigHotel)tables[typeof(ConfigHotel)]).First;
        Assert.Equal((80000, 63015, 0), (hotel.startTime, hotel.openTime, hotel.closeTime));
        var room = ((ConfigRoom)tables[typeof(ConfigRoom)]).First;
        Assert.Equal((ConfigRoom.FakeTime, 233000, ConfigRoom.FakeTime), (room.openTime, room.closeTime, room.openTime2));
    }

    /// <summary>
    /// The ids count up from 100100 and the last row has neither a next level nor a cost. Costs
    /// grow by 1.234 and are rounded: 1000, 1234 to 1230, 1522.8 to 1520. The gain is 0 at level 0,
    /// then starts from 2 and rises by 0.5.
    /// </summary>
    [Fact]
    public void A_chain_becomes_one_row_per_level() => Assert.Equal(
        [(100100, 100101, "Cot", 1000, 0, 0), (100101, 100102, "Cot", 1230, 2, 0), (100102, 100103, "Oak bed", 1520, 2.5f, 1),
            (100103, 0, "Oak bed", 0f, 3f, 1)],
        Read<ConfigItem>("1001/Item.yaml", Bed).data
            .Select(row => (row.id, row.nextLevelId, row.name, row.levelUpCost, row.gain, row.powerCost)));

    [Fact]
    public void Rewards_and_targets_reach_their_getters()
    {
        // The target stands before the type that decides its class, so the order of the keys must
        // not matter.
        var quest = Read<ConfigQuest>("1001/Quest.yaml",
            "- { target: { itemType: Tv, level: 3 }, type: Item, reward: { type: Gems, num: 5 } }").First;
        Assert.Equal(("0, Tv, 3, 0", "Gems,0,5.00"), ($"{quest.GetTarget<ItemLevelUpQuestTarget>()}", $"{quest.Reward}"));
        // Asking twice has to yield the same object, not an equal one.
        Assert.Same(quest.Reward, quest.Reward);
    }

    [Fact]
    public void A_translation_holds_texts_and_nothing_else()
    {
        UseContent(
            ("tables/1001/Item.yaml", Bed),
            ("tables/de/1001/Item.yaml", "100100: { name: { 0: Liege, 3: Himmelbett } }"),
            ("tables/fr/1001/Item.yaml", "100100: { gain: 9 }"));
        var file = TableFile.All.Single();
        // The translation brings its own steps: Himmelbett starts at level 3 although the name in
        // the table changes at level 2.
        Assert.Equal(["Liege", "Liege", "Liege", "Himmelbett"], ((ConfigItem)file.Read("de")).data.Select(row => row.name));
        // No ja file exists here, so the table's own text is kept.
        Assert.Equal("Cot", ((ConfigItem)file.Read("ja")).First.name);
        Assert.Contains("unknown key \"gain\"", Assert.Throws<ContentException>(() => file.Read("fr")).Message);
    }

    [Fact]
    public void A_broken_row_is_told_once_against_its_own_file_and_not_its_translation()
    {
        // Three numbers are no range of levels. The fault lies in the table, so reading it in
        // German must still name the table's file and line.
        UseContent(
            ("tables/1001/Item.yaml", Bed.Replace("levels: [0, 3]", "levels: [0, 3, 5]")),
            ("tables/de/1001/Item.yaml", "100100: { name: { 0: Liege } }"));
        var fault = Assert.Throws<ContentException>(() => TableFile.All.Single().Read("de"));
        Assert.StartsWith("content/tables/1001/Item.yaml:3: row 1, column levels:", fault.Message);
    }

    [Fact]
    public void An_id_that_names_no_row_is_told_once_with_its_place()
    {
        UseContent(
            ("tables/1001/Item.yaml", Bed),
            ("tables/1001/Hotel.yaml", "rooms:\n  - id: 1\n    items: &beds\n      - { locateId: 1, id: 100103 }\n"
                + "      - { locateId: 2, id: 100199 }\n  - id: 2\n    items: *beds"));
        var fault = Assert.Single(TableReferences.Check(1001));
        Assert.Equal("content/tables/1001/Hotel.yaml:5: row 1, column rooms.items.id: Item has no row 100199", fault.Message);
    }

    /// <summary>
    /// Works for a single table only, as Single throws when the content holds more. The cast also
    /// checks that the file's name led to the row type asked for.
    /// </summary>
    private T Read<T>(string file, string text) where T : ConfigSource
    {
        UseContent(($"tables/{file}", text));
        return (T)TableFile.All.Single().Read();
    }
}
