/*
 * Follows pets through journeys, identification, training, work and release, mostly across a
 * restart. GrownPet supplies a pet that is ready to act, while PetData.Add gives a new one that
 * has yet to be identified. Time moves by Run or Pass while the game is open and by the minutes
 * given to QuitAndLoad while it is closed. The tests read the state from PetData.Collection again
 * after a load, since the load builds the pets anew.
 */
using static Larkspur.Core.Tests.Saves.SmallTables;

namespace Larkspur.Core.Tests.Saves;

public sealed class PetTests : SaveTest
{
    /// <summary>
    /// Throws unless there is exactly one pet, so tests that hold two look them up by guid.
    /// </summary>
    private static PetData Pet => PetData.Collection.Single();

    [Fact]
    public void A_pet_leaves_by_itself_and_comes_home_with_a_piece_to_eat_and_rest()
    {
        GrownPet().AddFood(Biscuit);

        Pass(600);
        Assert.Equal(PetStatus.Traveling, Pet.Status);
        // Long enough for the rest of the journey. The pet is back with its food eaten, one jigsaw
        // piece and 30 stamina, to which five more seconds of rest add 10.
        Run(26);
        Assert.Equal((PetStatus.Idle, 30f, false, 1), (Pet.Status, Pet.stamina, Pet.HasFood, JigsawData.Count(1)));
        Run(5);
        Assert.Equal(40, Pet.stamina);
    }

    /// <summary>
    /// The journey takes more than two minutes and at most five.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0), InlineData(5, false, 1)]
    public void A_journey_goes_on_while_the_game_is_closed(int minutesAway, bool stillAway, int pieces)
    {
        GrownPet().StartJourney();

        QuitAndLoad(minutesAway);

        Assert.Equal((stillAway, pieces), (Pet.InJourney, JigsawData.Count(1)));
    }

    [Fact]
    public void A_worn_out_pet_rests_again_after_a_restart()
    {
        GrownPet().SetStamina(0);

        QuitAndLoad();
        Run(6);

        Assert.Equal(10, Pet.stamina);
    }

    [Fact]
    public void An_identification_begun_just_before_quitting_survives()
    {
        PetData.Add(1).StartIdentify();

        QuitAndLoad(minutesAway: 30);

        Assert.Equal(PetStatus.Identifying, Pet.Status);
        // The type of the discard picks the overload that gives the price in gems and not the one
        // that gives the time left.
        Assert.True(Pet.IsIdentifyComplete(out int _));
    }

    [Theory]
    [InlineData(Chef, 2), InlineData(Scholar, 1)]
    public void Only_training_with_its_owner_makes_a_pet_evolve(int trainer, int phase)
    {
        GrownPet();
        for (var i = 0; i < 2; i++)
        {
            Assert.True(Pet.StartTraining(trainer));
            Pet.CompleteTraining();
        }

        // The phase is also the id of the pet's config. Without the owner neither changes, while
        // cohesion and skill end the same in both cases.
        Assert.Equal((phase, phase, 0f, 4f), (Pet.phase, Pet.Config.id, Pet.cohesion, Pet.skillValue1));
    }

    [Theory]
    [InlineData(12, 132), InlineData(13, 120)]
    public void A_pets_bonus_comes_on_top_of_the_managers_during_its_hours(int hour, float income)
    {
        Deployer.Instance.DeployToRoom(GrownPet(), 2000, toast: false);
        Deployer.Instance.DeployToRoom(Player.FindOperator(Chef)!, 2000, toast: false);
        QuitAndLoad();

        TimeSystem.Instance.SetTime(TimeSpan.FromHours(hour, 59));

        // The manager makes 120 of 100, and the pet adds a tenth of that, 12. At 12:59 its hours
        // still run, at 13:59 they are over.
        Assert.Equal(income, Room(Dining).CalcServiceIncome(), 0.001f);
    }

    [Theory]
    [InlineData(true, 100), InlineData(false, 0)]
    public void Time_at_work_builds_the_bond_only_beside_the_owner(bool ownerIsThere, float seconds)
    {
        Deployer.Instance.DeployToRoom(GrownPet(), 2000, toast: false);
        if (ownerIsThere)
            Deployer.Instance.DeployToRoom(Player.FindOperator(Chef)!, 2000, toast: false);
        Pass(100);

        Deployer.Instance.Recall(Pet, toast: false);

        // The bond grows by the 100 seconds at work only if the owner shares the room. After the
        // recall the pet must rest, so it cannot be deployed at once.
        Assert.Equal((seconds, false), (Pet.bindTime, Pet.CanDeploy));
    }

    /// <summary>
    /// A clock set back gives the full waits of 60 and 2400 seconds. Half a minute forward halves
    /// the first and its price of 30 gems; of the second 2370 seconds are left, and 9.875 gems are
    /// rounded up to 10.
    /// </summary>
    [Theory]
    [InlineData(-60, 30, 60, 10, 2400), InlineData(-0.5, 30, 60, 10, 2400), InlineData(0.5, 15, 30, 10, 2370)]
    [InlineData(60, 0, 0, 0, 0)]
    public void A_clock_moved_either_way_keeps_each_wait_and_its_skip_within_the_whole(
        double minutes, int identifyGems, int identifyLeft, int trainGems, int trainLeft)
    {
        var fresh = PetData.Add(1);
        fresh.StartIdentify();
        var grown = GrownPet();
        grown.StartTraining(Chef);

        QuitAndLoad(minutes);
        fresh = PetData.Find(fresh.guid)!;
        grown = PetData.Find(grown.guid)!;

        fresh.IsIdentifyComplete(out int identifyCost);
        fresh.IsIdentifyComplete(out TimeSpan identifyTime);
        grown.IsTrainingComplete(out int trainCost);
        grown.IsTrainingComplete(out TimeSpan trainTime);
        Assert.Equal(
            (identifyGems, identifyLeft, trainGems, trainLeft),
            (identifyCost, (int)identifyTime.TotalSeconds, trainCost, (int)trainTime.TotalSeconds));
    }

    [Fact]
    public void A_deployment_outlives_a_kill_straight_after_it()
    {
        GrownPet();
        // Saves the pet itself first, so that the deployment is the only thing the kill could
        // lose.
        QuitAndLoad();

        Deployer.Instance.DeployToRoom(Pet, 2000, toast: false);
        KillAndLoad();

        Assert.Equal((2000, PetStatus.Working), (Pet.DeployedLocation, Pet.Status));
        // After the load the deployer must hold the very object in the collection, or changes to
        // one would not show in the other.
        Assert.Same(Pet, Deployer.Instance.GetPetOfRoom(2000));
    }

    [Fact]
    public void A_released_pet_frees_its_room_pays_once_and_leaves_the_collection_observable()
    {
        var pet = GrownPet();
        var added = 0;
        PetData.Collection.Added.Subscribe(_ => added++);
        Deployer.Instance.DeployToRoom(pet, 2000, toast: false);

        PetData.Release(pet);
        // The second release must do nothing: the 10 gems are paid once.
        PetData.Release(pet);

        Assert.Null(Deployer.Instance.GetPetOfRoom(2000));
        Assert.Equal(10u, Player.GetGems);
        PetData.Add(1);
        // Subscribed after the first pet came, so the one addition heard is the pet added after
        // the release, which shows that the subscription still works.
        Assert.Equal((1, 1), (added, PetData.Collection.Count));
    }
}
