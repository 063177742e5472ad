namespace Larkspur.Playtest.Hardship;

public enum Harm { Truncate, Empty, Scramble }

/// <summary>One way to spoil one file of a data folder.</summary>
/// <param name="File">Relative to the data folder, with "/" between names.</param>
public sealed record SaveDamage(string File, Harm Harm)
{
    /// <summary>Spoils the file, and returns the bytes that it is left with.</summary>
    public byte[] Inflict(string dataDirectory, Random dice)
    {
        var path = Path.Combine(dataDirectory, File);
        var bytes = System.IO.File.ReadAllBytes(path);
        if (Harm == Harm.Scramble)
            dice.NextBytes(bytes.AsSpan(dice.Next(bytes.Length - 8), 8));
        else
            bytes = bytes[..(Harm == Harm.Empty ? 0 : dice.Next(1, bytes.Length))];
        System.IO.File.WriteAllBytes(path, bytes);
        return bytes;
    }

    public override string ToString() => $"{Harm} {File}";
}
