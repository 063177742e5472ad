/*
 * Checks the pet detail page in a running game. The constructor brings the game to its main
 * screen; each test then adds its pets to the data first, opens the window, and lets time run
 * before reading the page.
 */
using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Ui;

public sealed class PetPageTests : RealGameTest
{
    public PetPageTests()
    {
        StartGameOnMainScreen();
    }

    [Fact]
    public void The_next_pet_stands_in_the_garden_after_one_has_walked_out_of_it()
    {
        var (leaving, staying) = (PetData.Add(1), PetData.Add(1));
        UIOperator.OpenPet();
        Run(1);
        var page = UIOperator.Instance!.OpenPetDetail(leaving);
        Run(1);

        leaving.StartJourney();
        Run(0.5f);
        page.Owner.SelectPet(leaving, 1);
        Run(1.5f);

        // The same page object must now hold the other pet, with its icon active and back at x 0.
        Assert.Equal(staying, page.PetData);
        Assert.True(page.petIcon.SceneObject.ActiveSelf);
        Assert.Equal(0, page.petIcon.Widget.AnchoredPosition.X);
    }

    [Fact]
    public void A_pets_skill_reads_its_strength_its_most_and_its_hours_on_duty()
    {
        PlayerData.Data.AddNewOperator(1);
        var pet = PetData.Add(1);
        pet.IdentifyComplete();
        pet.StartOpenMind(1);
        pet.MindOpenComplete();
        UIOperator.OpenPet();
        Run(1);
        var page = UIOperator.Instance!.OpenPetDetail(pet);
        Run(0.5f);

        // The expected text is built from the pet's own values, so it doesn't depend on the
        // configured numbers.
        var skill = pet.Skill!;
        var strength = string.Format(skill.desc, $"{pet.GetSkillValue1():f0}+<color=#14A598>{pet.skillValue1:f0}</color>");
        var max = ConfigVariable.GetPetSkillMax(pet.phase);
        Assert.Equal($"{strength} (up to +{max:f0}%)\nOn duty each day 0h-{(int)pet.GetSkillTimeLength()}h",
            page.skillDesc.Text);
    }
}
