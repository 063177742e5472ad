namespace Larkspur.Core.Config.Kinds;

/// <summary>The kind of a reward or price. Coins are the hotel's, gems the player's, dollars the wheel's play money.</summary>
public enum PlayerItemType
{
    Coin = 1,
    Gems = 2,
    Dollar = 3,
    Manager = 5,

    BagItemBegin = 100000,
    TrainImprover = 100011,
    PetFood = 100021,
    BagItemEnd = 199999,
}
