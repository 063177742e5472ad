namespace Larkspur.Playtest.Bench;

/// <summary>The longest frame that follows each of the things a player would feel a hitch in.</summary>
public static class Hitches
{
    private static readonly string[] Buttons = ["Settings", "Hotel", "Quests", "Team", "Travel", "Toys"];

    public static IEnumerable<(string Cause, double Ms)> Measure(Rig rig)
    {
        foreach (var name in Buttons)
        {
            var button = Targets.Find($"UIMain/{name}")[0];
            yield return After(name, () => Pointer.Click(button));
            rig.ClosePopups();
        }

        // The hotel is at its top, so one bed is put back a level.
        var bed = World.FindAll<RoomItem>().First(item => item.ItemData?.Config.itemType == ItemType.Bed);
        bed.ItemData!.OnLevelUp(ConfigItem.FindAll().First(row => row.nextLevelId == bed.ItemData.id));
        DataHelper.AddPlayerItems([new PlayerItem { type = PlayerItemType.Coin, num = bed.ItemData.Config.levelUpCost }]);
        yield return After("Room", () => Pointer.Click(bed.SceneObject));
        yield return After("LevelUp", () => bed.LevelUp(null));
        rig.ClosePopups();

        rig.Run(30);
        yield return After("Save", () => SaveSystem.Instance.SaveSilently(0));

        (string, double) After(string cause, Action action)
        {
            MainThread.Post(action);
            return (cause, FrameTimes.Of(rig, frames: 45).PercentileMs(100));
        }
    }
}
