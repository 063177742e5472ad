/*
 * Paints gallery pages into a folder, a page to a process. When the name filter settles on one
 * page, Run paints it here through a rig and an album. Otherwise it starts this verb again for
 * each matching page and adds up the figures that come back.
 */
using System.CommandLine;

namespace Larkspur.Playtest.Verbs;

/// <summary>Writes the pictures of every <see cref="IGalleryPage"/>.</summary>
public sealed class GalleryVerb : IVerb
{
    private readonly Argument<string> _folder = new("DIR");
    private readonly Option<string> _only = new("--only") { Description = "Paint just the pages whose name contains this." };

    public Command Define() => new("gallery", "Pictures every screen, hotel, model, pose and icon.") { _folder, _only };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        var (folder, only) = (arguments.GetRequiredValue(_folder), arguments.GetValue(_only) ?? "");
        var pages = TypeCatalog.Implementing<IGalleryPage>()
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        // An exact name wins even if it is part of another page's name. Without that, a child
        // asked for "Map" beside "MapIcons" would match both and start children without end.
        if (pages.Find(type => type.Name == only || pages.Count == 1) is { } page)
            return Paint(page, folder, options);

        // Three run at a time, each with its own data directory so that they do not share a save.
        var results = pages.AsParallel().WithDegreeOfParallelism(3)
            .Select(type => (options with { DataDirectory = Path.Combine(options.DataDirectory, type.Name) })
                .RunProcess("gallery", folder, "--only", type.Name))
            .ToList();
        foreach (var failure in results.Select(result => result.Figures["failure"]).OfType<object>())
            Console.WriteLine(failure);
        // TrueForAll holds for an empty list, so the count is needed to fail a filter that matches
        // nothing. A child without an error figure counts as one error.
        return new Verdict(results.Count > 0 && results.TrueForAll(result => result.Passed), new
        {
            pictures = results.Sum(result => (int?)result.Figures["pictures"]),
            errors = results.Sum(result => (int?)result.Figures["errors"] ?? 1),
        });
    }

    private static Verdict Paint(Type page, string folder, RunOptions options)
    {
        using var rig = new Rig(options);
        var album = new Album(rig, folder);
        ((IGalleryPage)Activator.CreateInstance(page)!).Paint(rig, album);
        // Quitting comes before the verdict, so errors raised by it are counted.
        rig.Quit();
        return new Verdict(rig.Errors.Count == 0, new { pictures = album.Count, errors = rig.Errors.Count });
    }
}
