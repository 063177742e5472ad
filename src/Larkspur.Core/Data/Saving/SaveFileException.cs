using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Larkspur.Core.Data.Saving;

/// <summary>A save file exists but cannot be used. The message is for the player, and names the file.</summary>
public sealed class SaveFileException(string file, Exception cause)
    : Exception($"{LocalizationManager.NewException("SaveUnreadable").Message}\n{file}", cause)
{
    public string File { get; } = file;

    /// <summary>
    /// The bytes themselves are bad, or a folder stands where the file should, so trying again will not help.
    /// </summary>
    public bool IsDamaged =>
        InnerException is CryptographicException or JsonException or DecoderFallbackException or InvalidDataException;

    /// <summary>The disk refused. The file may be perfectly good, so nothing may take its place.</summary>
    public bool IsUnreachable => InnerException is IOException or UnauthorizedAccessException;
}
