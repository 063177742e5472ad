namespace Larkspur.Core.Data.Records;

/// <summary>Random ids for guests, cars, pets and placed toys.</summary>
public static class RecordId
{
    /// <summary>Never 0, which means "none", and never one that is taken: the id names the record's file.</summary>
    public static int Next(Func<int, bool> isTaken)
    {
        while (true)
        {
            var id = Rng.Range(int.MinValue, int.MaxValue);
            if (id != 0 && !isTaken(id))
                return id;
        }
    }
}
