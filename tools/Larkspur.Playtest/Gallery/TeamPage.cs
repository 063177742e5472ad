/*
 * Pictures managers, pets, school and store over one player whose belongings grow as the page
 * proceeds. The order is therefore part of the result: the empty pet screen comes before any pet
 * is added, and the manager's pictures before the training starts. Raise brings a pet through its
 * stages, and Bag opens the managers' screen and then acts on it.
 */
namespace Larkspur.Playtest.Gallery;

/// <summary>The managers, the pets, the school and the store.</summary>
public sealed class TeamPage : ScreenPage
{
    protected override void PaintScreens()
    {
        var player = PlayerData.Data;
        foreach (var id in new[] { 1, 3, 101 })
            player.AddNewOperator(id);
        player.AddItem(11, 2);
        // Manager 3 must have been added by the loop above, as the result is used without a check
        // for null.
        var manager = player.FindOperator(3)!;
        // ToList makes a copy, so the loop holds even if ending an achievement changes the
        // collection.
        player.Achievements.ToList().ForEach(player.EndAchievement);
        Rig.ClosePopups();

        Screen("team-no-pets", () => UIOperator.OpenPet());
        Screen("team-managers", () => UIOperator.OpenBag());
        Screen("team-managers-locked", () => Bag(screen => screen.operatorScroll.VerticalPosition = 0.1f));
        Screen("team-manager", () => Bag(screen => screen.OpenOperatorDetail(manager)));
        Screen("team-manager-books", () => Bag(screen => screen.OpenOperatorDetail(manager).TrainItemUsage.OnClickSelectItem()));
        Screen("team-manager-lesson", () => Bag(screen => screen.OpenOperatorDetail(manager).OnClickTraining()));

        // ToList runs Add once for each row and keeps the results; left lazy, the query would add
        // the pets again each time it was read.
        var pets = ConfigPet.FindAll().Select(row => PetData.Add(row.id)).ToList();
        // The three pets end in different states: pets[0] stays new, pets[1] is raised, fed and
        // deployed, and pets[2] is raised and sent on a journey. The pet table needs at least
        // three rows.
        Raise(pets[1]);
        Raise(pets[2]);
        pets[1].AddFood(2);
        pets[2].StartJourney();
        Deployer.Instance.DeployToRoom(pets[1], pets[1].Skill!.scene, toast: false);
        Screen("team-pets", () => UIOperator.OpenPet());
        Screen("team-pet-new", () => UIOperator.OpenPet(screen => screen.OpenPetDetail(pets[0])));
        Screen("team-pet-grown", () => UIOperator.OpenPet(screen => screen.OpenPetDetail(pets[1])));
        Screen("team-pet-away", () => UIOperator.OpenPet(screen => screen.OpenPetDetail(pets[2])));

        player.School.UnlockSlot(2);
        player.TrainOperator(manager, OpStatsType.Manage);
        Screen("team-school", () => UISchool.OpenUI());
        Screen("team-store", () => UIStore.OpenStore());
    }

    private static void Raise(PetData pet)
    {
        // Each stage follows from the one before: identify, open the mind, then train, with each
        // start completed at once instead of waited for.
        pet.IdentifyComplete();
        pet.StartOpenMind(1);
        pet.MindOpenComplete();
        pet.StartTraining(1);
        pet.CompleteTraining();
    }

    private void Bag(Action<UIOperator> then)
    {
        UIOperator.OpenBag();
        // The screen needs time to open before its instance is used. Screen runs another second
        // after this, for whatever the action opened.
        Rig.Run(1);
        then(UIOperator.Instance!);
    }
}
