using System.Text;
using Larkspur.Engine.Storage;

namespace Larkspur.Playtest.Hardship;

/// <summary>What is done to a file, or to the whole data folder.</summary>
public enum Harm
{
    Truncate,
    Empty,
    Scramble,

    /// <summary>A record of no known shape, encrypted as a save is.</summary>
    Shape,

    /// <summary>The record's own text, decrypted.</summary>
    Plain,

    /// <summary>The file is gone.</summary>
    Delete,

    /// <summary>Nothing: the folder is only in another place, as every case's copy is.</summary>
    Moved,

    /// <summary>The folder on a disk with no room left.</summary>
    FullDisk,
}

/// <summary>One way to spoil one file of a data folder.</summary>
/// <param name="File">Relative to the data folder, with "/" between names.</param>
public sealed record SaveDamage(string File, Harm Harm)
{
    public const string Preferences = "preferences.json";
    public const string Cloud = "cloud.db";

    /// <summary>Text of another shape than every record's.</summary>
    private const string Stranger = """{"foo":{"bar":1}}""";

    private static string Password => new SaveSettings().password;

    /// <summary>Whether the file is one record of the save tree.</summary>
    public bool IsRecord => File.StartsWith(SavePath.SaveFolder + "/", StringComparison.Ordinal);

    /// <summary>Spoils the file, and returns the bytes that it is left with.</summary>
    public byte[] Inflict(string dataDirectory, Random dice)
    {
        var path = Path.Combine(dataDirectory, File);
        if (Harm is Harm.Moved or Harm.FullDisk)
            return [];
        if (Harm == Harm.Delete)
        {
            System.IO.File.Delete(path);
            return [];
        }

        var bytes = System.IO.File.ReadAllBytes(path);
        bytes = Harm switch
        {
            Harm.Scramble when File == Cloud => Random(bytes.Length, dice),
            Harm.Scramble => Scrambled(bytes, dice),
            Harm.Shape => FileCipher.Encrypt(Encoding.UTF8.GetBytes(Stranger), Password),
            Harm.Plain => FileCipher.Decrypt(bytes, Password),
            Harm.Empty => [],
            _ => bytes[..dice.Next(1, bytes.Length)],
        };
        System.IO.File.WriteAllBytes(path, bytes);
        return bytes;
    }

    public override string ToString() => Harm == Harm.Moved ? "Moved folder" : $"{Harm} {File}";

    private static byte[] Scrambled(byte[] bytes, Random dice)
    {
        dice.NextBytes(bytes.AsSpan(dice.Next(bytes.Length - 8), 8));
        return bytes;
    }

    // A few bytes changed in a database may fall where nothing is kept; random ones throughout are no database at all.
    private static byte[] Random(int length, Random dice)
    {
        var bytes = new byte[length];
        dice.NextBytes(bytes);
        return bytes;
    }
}
