/*
 * Numbers room items so that integer division by 1000 gives the number of a RoomType: 7011 / 1000
 * is 7, SpringRoom. The running numbers have gaps, such as 8001, so a range can't be walked
 * without checking for undefined values.
 */
namespace Larkspur.Core.Config.Kinds;

/// <summary>The kind of a room item: the type of the room that holds it times 1000, plus a running number.</summary>
public enum ItemType
{
    /// <summary>
    /// Zero is what an unset field holds, and ItemLevelUpQuestTarget.RequestType reads it as no
    /// kind asked for.
    /// </summary>
    None = 0,

    Bed = 1001,
    Tv = 1002,
    Toilet = 1003,
    Bathtub = 1004,
    Basin = 1005,
    Tablet = 1006,
    Refrigerator = 1007,
    SafeBox = 1008,
    TempController = 1009,
    Wifi = 1010,
    Desk = 1011,
    Sofa = 1012,
    LuxuryArmchair = 1013,
    Kitchen = 1014,
    DinnerTable = 1015,
    DeckChair = 1016,
    MassageSpa = 1017,
    Decorator1 = 1018,
    Decorator2 = 1019,
    Freezer = 1020,
    SwimmingPool = 1021,
    Garden = 1022,

    DiningTable = 2001,
    DiningBar = 2002,
    DiningCook = 2003,
    CakeTable = 2004,
    WineBarrel = 2005,
    LongTable = 2006,
    WaterBar = 2007,
    FoodTable = 2008,
    RoundTable = 2009,

    FrontTable = 3001,
    PC = 3002,
    Phone = 3003,
    Picture = 3004,
    Lamp = 3005,
    Baggage = 3006,
    TeaTable = 3007,
    RoundChair = 3008,

    /// <summary>
    /// TypeUtility.IgnoreOnBuild names this kind, so building a parking room doesn't create it.
    /// </summary>
    ParkingSlot = 4001,
    ETC = 4002,

    Engine = 5001,
    Battery = 5002,

    CleanCar = 6001,
    CleanTool = 6002,
    Cleaner = 6003,

    Fountain = 7001,
    SpringShower = 7002,
    SpringBar = 7003,
    SpringChair = 7004,
    LongChair = 7005,
    Mermaid = 7006,
    Torii = 7007,
    Bridge = 7008,
    喷泉 = 7009,
    Sphinx = 7010,
    HotPot = 7011,

    WineTable = 8002,
    DjMachine = 8003,
    AudioPlayer = 8004,
    Arcade = 8005,
    Carpet = 8006,
    TableSoccer = 8007,

    Bowling = 9001,
    Billiard = 9002,

    IntroBoard = 10002,
    GuideBoard = 10003,
    Pillar = 10004,

    MassageChair = 11001,
    Volcano = 11002,

    /// <summary>
    /// The last two fall outside the scheme: dividing by 1000 gives 100 and 0, and neither is a
    /// RoomType.
    /// </summary>
    GemsItem = 100001,
    Static = 100,
}
