/*
 * Each call to Play runs one randomly picked deed and then steps the rig by a random amount. The
 * deeds act on the game's static player and hotel data, so their gains add up from call to call.
 * The picks and the step lengths draw on the same Random, so an added or reordered draw changes
 * all that follows.
 */
using Larkspur.Playtest.Careers;

namespace Larkspur.Playtest.Hardship;

/// <summary>A player who keeps the disk busy by gaining things of every kind, and parts with none of them.</summary>
public sealed class Hoarder(Rig rig, Random dice)
{
    private const int MostPets = 12;
    private const int MostToys = 12;

    private readonly ThriftyPlayer _buyer = new();

    private static PlayerData Player => PlayerData.Data;

    public void Play()
    {
        // Buy fills four of the eleven places, so it comes up about 36% of the time.
        Action[] deeds = [Buy, Buy, Buy, Buy, GainGems, GainItem, GainPet, TrainManager, PlaceToy, FindPiece, SendForGuests];
        Pick(deeds)();
        rig.Step(dice.Next(1, 120));
    }

    private static void FindPiece() => JigsawData.CollectInMap(HotelData.HotelId);

    private static void GainGems() => Player.AddGems(1);

    private void Buy()
    {
        // Salaries that cannot be paid cost staff, so the purse is kept well filled.
        HotelData.Data.GrantMoney(1e6, save: false);
        _buyer.Play();
    }

    private void GainItem() => Player.AddItem(Pick(ConfigBagItem.FindAll()).id, 1);

    private void GainPet()
    {
        if (PetData.Collection.Count < MostPets)
            PetData.Add(Pick(ConfigPet.FindAll()).id);
    }

    private void TrainManager()
    {
        var id = Pick(ConfigOperator.FindAll()).id;
        Player.AddNewOperator(id);
        // Training starts only for a trainable manager with no slot yet while the school has an
        // empty one; any other case forces running training to finish.
        if (Player.FindOperator(id) is { IsTrainable: true } manager && manager.FindTrainSlot() is null
            && Player.School.FindEmpty() is not null)
        {
            Player.TrainOperator(manager, Pick(OperatorData.AllStats));
        }
        else
        {
            Player.School.FinishTraining(force: true);
        }
    }

    private void PlaceToy()
    {
        if (HotelData.Data.toyPlaces.Count < MostToys)
            Pick(Player.Toys).Place(null, Iso.ToWorld(dice.Next(20), dice.Next(20)), save: true);
    }

    private void SendForGuests()
    {
        // With 10 beds, the tenth group is the last to allow another call, which asks for 1 or 2.
        if (HotelManager.Instance.GuestGroups.Count < HotelData.GuestRoom.Occupancy().Beds)
            HotelManager.Instance.SpawnCarsMapPos(dice.Next(1, 3));
    }

    /// <summary>
    /// An empty list throws, since Next(0) gives 0 and there is no element there.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
