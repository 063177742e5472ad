using System.Security.Cryptography;

namespace Larkspur.Engine.Storage;

/// <summary>
/// The format of an encrypted file: a random 16-byte vector, then the content under AES-128-CBC with PKCS#7 padding.
/// It keeps a save from casual editing; it is no secret, since the password ships with the game.
/// </summary>
public static class FileCipher
{
    private const int BlockBytes = 16;
    private const int KeyRounds = 100;

    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string password)
    {
        var vector = RandomNumberGenerator.GetBytes(BlockBytes);
        using var aes = CreateAes(password, vector);
        return [.. vector, .. aes.EncryptCbc(plain, vector)];
    }

    /// <exception cref="CryptographicException">The bytes are cut short, plain, or under another password.</exception>
    public static byte[] Decrypt(ReadOnlySpan<byte> stored, string password)
    {
        if (stored.Length < 2 * BlockBytes || stored.Length % BlockBytes != 0)
            throw new CryptographicException("The file is cut short or is not encrypted.");

        var vector = stored[..BlockBytes];
        using var aes = CreateAes(password, vector);
        return aes.DecryptCbc(stored[BlockBytes..], vector);
    }

    private static Aes CreateAes(string password, ReadOnlySpan<byte> salt)
    {
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyRounds, HashAlgorithmName.SHA1, BlockBytes);
        return aes;
    }
}
