using System.Text.Json;

namespace Larkspur.Playtest.Hardship;

public enum LifeEvent
{
    /// <summary>A hotel's files are about to be read, or made.</summary>
    Opening,

    /// <summary>The hotel runs, with the belongings that were read.</summary>
    Loaded,

    /// <summary>A save has finished, with the belongings that it holds.</summary>
    Saved,
}

/// <summary>One line that a game about to be killed writes for the process that watches it.</summary>
public sealed record LifeReport(LifeEvent Event, int HotelId, Belongings Held)
{
    private const string Prefix = "report ";

    public static void Send(LifeEvent happened, Belongings? held = null)
    {
        var report = new LifeReport(happened, Game.Instance.LoadStatus.loadingHotelId, held ?? []);
        Console.WriteLine(Prefix + JsonSerializer.Serialize(report));
    }

    public static bool IsReport(string line) => line.StartsWith(Prefix, StringComparison.Ordinal) || Prefix.StartsWith(line);

    /// <summary>Null for a line that the kill cut short.</summary>
    public static LifeReport? Parse(string line) =>
        line.EndsWith("}}", StringComparison.Ordinal) ? JsonSerializer.Deserialize<LifeReport>(line[Prefix.Length..]) : null;
}
