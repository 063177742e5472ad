/*
 * Pins the saved records as literal text, so that a changed path, key name, key order or start
 * value fails. The base constructor boots and loads hotel 1001 before each test, which makes the
 * first records. The tests then read raw text through Saves, or write a fresh record with Json,
 * and compare it with the text spelled out here.
 */
using System.Reflection;

namespace Larkspur.Core.Tests.Saves;

/// <summary>Paths and texts are what players already have on disk: a change here loses their saves.</summary>
public sealed class SaveFormatTests : SaveTest
{
    /// <summary>
    /// The numbers come from SmallTables: coin 1000 is the preset's money, and gameTime 32400 is
    /// its startTime 90000 read as 09:00:00, or 9 * 3600 seconds.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", """{"id":"Local","guide":[],"leftDoubleTime":0,"maxDoubleTime":0,"rate":0,"brokenTimes":0}""")]
    [InlineData("PlayerGems", """{"gems":0,"totalGems":0}""")]
    [InlineData("ToyData/1", """{"id":1,"quantity":{"value":1}}""")]
    [InlineData("SchoolSlotData/1", """{"id":1,"studentId":-1,"startTime":0,"itemId":0,"stats":0}""")]
    [InlineData("Hotel1001/HotelCoin", """{"coin":1000,"totalEarn":0}""")]
    [InlineData("Hotel1001/HotelTime", """{"gameTime":32400,"realTime":0}""")]
    [InlineData("Hotel1001/RoomData/1001", """{"id":1001,"unlocked":true,"employees":[],"dirty":0}""")]
    [InlineData("Hotel1001/RoomData/5001", """{"id":5001,"unlocked":true,"employees":[],"powerRent":{"rentTime":0}}""")]
    [InlineData("Hotel1001/ItemData/1001_2", """{"locateId":2,"id":200,"level":0,"roomId":1001,"rent":{"rentTime":0}}""")]
    public void A_first_start_writes_each_record_at_its_path(string file, string text) =>
        Assert.Equal(text, Saves.LoadRawString($"{PlayerFolder}/{file}"));

    /// <summary>
    /// The two sequences are compared in order, so moving a field fails as surely as renaming or
    /// adding one. Keys are split at single spaces, which is why the first half of PetData's list
    /// ends in one.
    /// </summary>
    [Theory]
    [InlineData(typeof(HotelData), "hotelId gameTime realTime stars adData activityData collectTime collectCoin")]
    [InlineData(typeof(GuestData), "id mood model groupId")]
    [InlineData(typeof(EmployeeData), "id locateId roomId")]
    [InlineData(typeof(ToyPlaceData), "id toyId map position")]
    [InlineData(typeof(PlayerSdkData), "auth syncs")]
    [InlineData(typeof(OperatorData),
        "id quality finance iq efficiency strategy manage skillValue1 skillValue2 skillValue3 deploys lastUsedTime")]
    [InlineData(typeof(PetData),
        "id guid phase pure iq deploy stamina time1 time2 time3 linkOperator trainOperator cohesion skillId1 "
        + "skillValue1 bindTime travelTime foodId")]
    public void A_record_has_exactly_its_keys(Type type, string keys)
    {
        var text = System.Text.Json.Nodes.JsonNode.Parse(Json.Write(Activator.CreateInstance(type)!))!;

        Assert.Equal(keys.Split(' '), text.AsObject().Select(pair => pair.Key));
    }

    [Fact]
    public void A_group_on_foot_is_written_with_an_empty_car_and_read_back_without_one()
    {
        var group = new GuestGroupData { id = -42 };
        group.Save();

        Assert.Equal(
            """{"id":-42,"carData":{"id":0,"modelId":0,"locateId":0},"roomId":0,"checkInTime":0}""",
            Saves.LoadRawString($"{HotelFolder}/GuestGroupData/-42"));
        // The zeroed carData has to load as no car, and loading must not mark the group dirty.
        Assert.Equivalent(new { HasCar = false, IsDirty = false }, GuestGroupData.LoadList()!.Single());
    }

    /// <summary>
    /// Strict equivalence ignores order but fails on a class missing from SaveTypes as well as on
    /// an extra one.
    /// </summary>
    [Fact]
    public void Every_record_class_is_registered() =>
        Assert.Equivalent(
            typeof(SaveSystem).Assembly.GetTypes().Where(type => type.IsDefined(typeof(SaveDataAttribute)))
                .Select(type => type.Name),
            SaveTypes.Types.Select(entry => entry.type.Name),
            strict: true);

    /// <summary>
    /// One file holds several keys, so deleting b must leave a readable. A missing file gives null,
    /// not an empty list.
    /// </summary>
    [Fact]
    public void A_keyed_file_keeps_its_other_keys()
    {
        Saves.GetSaver.Save("Notes", "a", new CarData { id = 7 });
        Saves.GetSaver.Save("Notes", "b", 2);
        Saves.DeleteKey("Notes", "b");

        Assert.Equal(["a"], Saves.GetKeys("Notes")!);
        Assert.Equal(7, Saves.Load<CarData>("Notes", "a").id);
        Assert.Null(Saves.GetKeys("Missing"));
    }
}
