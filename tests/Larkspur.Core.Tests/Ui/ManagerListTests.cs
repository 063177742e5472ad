using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Ui;

public sealed class ManagerListTests : RealGameTest
{
    public ManagerListTests()
    {
        StartGameOnMainScreen();
    }

    // A manager of every hotel has no room icons; the words stand where the icons of the others begin.
    [Fact]
    public void Room_names_without_icons_start_where_the_icons_would()
    {
        UIOperator.OpenBag();
        Run(1);
        var row = UIOperator.Instance!.SceneObject.FindAllInChildren<UIOperatorSlot>().First(slot => slot.SceneObject.IsActive);
        row.UpdateSkills(ConfigOperator.FindOfId(1));
        Step(2);
        var iconsStart = row.roomIcons.layout.Widget().WorldRect.Left;
        row.UpdateSkills(ConfigOperator.FindOfId(101));
        Step(2);

        Assert.Equal(iconsStart, row.roomNames.Widget.WorldRect.Left, 1);
    }
}
