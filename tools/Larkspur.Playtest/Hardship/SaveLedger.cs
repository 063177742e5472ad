namespace Larkspur.Playtest.Hardship;

/// <summary>Remembers what the last finished save held, across lives, and holds every load against it.</summary>
public sealed class SaveLedger
{
    private readonly Belongings _promised = [];

    public int Saves { get; private set; }
    public int Loads { get; private set; }
    public List<string> Losses { get; } = [];

    public void Note(LifeReport report)
    {
        // The player's own, and this hotel's. The other hotels' wait until they are next loaded.
        var due = _promised.Where(entry => !char.IsDigit(entry.Key[0]) || entry.Key.StartsWith($"{report.HotelId} ")).ToList();
        if (report.Event == LifeEvent.Loaded)
        {
            Loads++;
            Losses.AddRange(report.Held.LostSince(due));
        }
        else if (report.Event == LifeEvent.Saved)
        {
            Saves++;
            due.ForEach(entry => _promised.Remove(entry.Key));
            foreach (var (name, amount) in report.Held)
                _promised[name] = amount;
        }
    }
}
