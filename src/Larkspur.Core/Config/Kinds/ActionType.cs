namespace Larkspur.Core.Config.Kinds;

/// <summary>What a person is doing: 1000s in a guest room, 2000s a worker's day, 3000s a visit to a service room.</summary>
public enum ActionType
{
    Idle = 1000,
    WatchTv = 1001,
    Sleep = 1100,
    Sofa = 1002,
    Shower = 1200,
    Wash = 1201,
    Shit = 1202,

    Come = 2000,
    Work = 2001,
    Rest = 2002,
    Home = 2003,

    Eat = 3000,
    Drink = 3001,
    Spring = 3002,
    BackRoom = 3003,
    Play = 3004,
    Visit = 3005,
    Massage = 3006,
}
