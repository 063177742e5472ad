/*
 * Checks that the rows for managers, pets and pet food lead to assets that exist, and that the
 * operator screens have their texts and stat icons. Run takes its rows straight from the table
 * files through Rows, so it does not depend on which hotel's tables are loaded in ConfigDb.
 */
namespace Larkspur.Playtest.Checks;

/// <summary>Every manager, pet and food must have the pictures and texts that the screens build from its row.</summary>
public sealed class TeamCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        var managers = Rows<ConfigOperator>().data;
        findings.Require(managers.DistinctBy(row => row.path).Count() == managers.Length, "Two managers share a path.");
        // The cap comes from the variables table, so lowering it there can make existing managers
        // fail below.
        var firstCap = Rows<ConfigVariable>().Find(ConfigVariable.MaxOpQuality1, error: true)!.AsInt(2);
        foreach (var row in managers)
        {
            var who = $"Manager {row.id}";
            findings.RequireAddress(AssetHelper.OperatorIcon(row.path), who);
            findings.RequireAddress(AssetHelper.OperatorModel(row.path), who);
            findings.RequireAddress(AssetHelper.OperatorTexture(row.path), who);
            // Comparing only the highest of the five stats is enough, as the others cannot exceed
            // it.
            findings.Require(new[] { row.finance, row.iq, row.efficiency, row.strategy, row.manage }.Max() <= firstCap,
                $"{who} starts with a stat above the first cap.");
        }

        foreach (var pet in Rows<ConfigPet>().data)
            findings.RequireAddress(AssetHelper.Pet(pet.path), $"Pet {pet.id}");
        foreach (var food in Rows<ConfigBagItem>().data.Where(item => item.itemType == PlayerItemType.PetFood))
            findings.RequireAddress(AssetHelper.PetFood(food.res), $"Food {food.id}");
        foreach (var status in Enum.GetValues<PetStatus>())
            findings.RequireText(nameof(UIOperator), UIPetSlot.PetStatusToString(status), nameof(UIPetSlot));
        foreach (var stat in OperatorData.AllStats)
        {
            findings.RequireAddress(AssetHelper.OpStatsIcon(stat), nameof(UIOperatorStats));
            findings.RequireText(nameof(UIOperator), $"Stats/{stat}", nameof(UIOperatorStats));
        }
    }

    /// <summary>
    /// Takes the first file of the table's type and throws if there is none.
    /// </summary>
    private static T Rows<T>() where T : ConfigSource => (T)TableFile.All.First(file => file.Table == typeof(T)).Read();
}
