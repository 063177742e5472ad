using System.Collections.Concurrent;

namespace Larkspur.Core.Config.Files;

/// <summary>
/// Serves the tables by address. One with texts is read in the selected locale, and is in that locale's asset table.
/// </summary>
public sealed class TableSource : IAssetSource
{
    // Tables being read on a thread of their own, by address, each with the locale that it is read in.
    private static readonly ConcurrentDictionary<string, (string? Locale, Task<ConfigSource> Reading)> Ahead = [];

    static TableSource() => Runtime.Started += Ahead.Clear;

    public IEnumerable<AssetLocation> List() => TableFile.All.Select(Locate);

    /// <summary>
    /// Begins reading tables, one after another, on a thread of their own, each in the locale selected now, for the loads
    /// that will ask for them. A table is read only from the shipped files, so the game's own thread goes on meanwhile.
    /// </summary>
    public static void ReadAhead(IEnumerable<TableFile> files)
    {
        var locale = Locales.Selected;
        List<(TableFile File, string? Locale, TaskCompletionSource<ConfigSource> Read)> queue =
            [.. files.Select(file => (file, file.Flags.localized ? locale : null, new TaskCompletionSource<ConfigSource>()))];
        foreach (var (file, inLocale, read) in queue)
            Ahead[AssetHelper.ConfigFile(file.Name)] = (inLocale, read.Task);

        new Thread(ReadAll) { IsBackground = true, Name = "Tables" }.Start();

        void ReadAll()
        {
            foreach (var (file, inLocale, read) in queue)
            {
                try
                {
                    read.SetResult(file.Read(inLocale));
                }
                catch (Exception error)
                {
                    read.SetException(error);
                }
            }
        }
    }

    private static AssetLocation Locate(TableFile file)
    {
        var address = AssetHelper.ConfigFile(file.Name);
        var assetTable = file.Flags.FileName("Config", file.HotelId);
        return file.Flags.localized
            ? new AssetLocation(address, file.Table, () => Read(file, address, Locales.Selected), assetTable)
            : new AssetLocation(address, file.Table, () => Read(file, address, locale: null));
    }

    /// <summary>
    /// The table read ahead, once its reading has ended, or else one read now. A table that could not be read ahead is read
    /// again here, so that its fault is reported where the game loads it.
    /// </summary>
    private static ConfigSource Read(TableFile file, string address, string? locale)
    {
        if (!Ahead.TryRemove(address, out var ahead) || ahead.Locale != locale)
            return file.Read(locale);

        Task.WaitAny(ahead.Reading);
        return ahead.Reading.IsCompletedSuccessfully ? ahead.Reading.Result : file.Read(locale);
    }
}
