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

        Assert.Equal(staying, page.PetData);
        Assert.True(page.petIcon.SceneObject.ActiveSelf);
        Assert.Equal(0, page.petIcon.Widget.AnchoredPosition.X);
    }
}
