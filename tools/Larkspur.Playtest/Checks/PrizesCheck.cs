/*
 * Builds the addresses of pictures and sponsor models the way the game's helpers do, and requires
 * each to exist in the content, with one hotel icon for every row of the map table.
 */
namespace Larkspur.Playtest.Checks;

/// <summary>The pictures that the check-in, the hotel toggles and the sponsor are built from, by name.</summary>
public sealed class PrizesCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        findings.RequireAddress(AssetHelper.UIAtlas("CheckInCoin"), nameof(UICheckInSlot));
        foreach (var gems in (int[])[2, 3])
            findings.RequireAddress(AssetHelper.StoreGemsIcon(gems), nameof(UICheckInSlot));
        foreach (var man in (string[])["Prefab/Sponsor/101", "Prefab/Sponsor/102"])
            findings.RequireAddress(man, nameof(SponsorManager));
        foreach (var map in Rows<ConfigMap>().data)
            findings.RequireAddress(AssetHelper.HotelIcon(map.id), $"Map {map.id}");
    }

    /// <summary>
    /// The table type must match exactly; First throws when no file holds it.
    /// </summary>
    private static T Rows<T>() where T : ConfigSource => (T)TableFile.All.First(file => file.Table == typeof(T)).Read();
}
