/*
 * Makes the random nonce for an Apple sign-in and its hash; CloudManager sends the hash to Apple
 * and the raw text to the backend.
 */
using System.Security.Cryptography;
using System.Text;

namespace Larkspur.Core.Platform.Accounts;

/// <summary>The single-use secret that ties an Apple sign-in's answer to its request.</summary>
public static class Nonce
{
    // Leaving out W makes it 64 characters.
    private const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string GenerateRandomString(int length)
    {
        if (length <= 0)
            throw new ArgumentException("Expected nonce to have positive length");

        var nonce = new StringBuilder(length);
        while (nonce.Length < length)
        {
            foreach (var value in RandomNumberGenerator.GetBytes(16))
            {
                // Bytes of 64 and above are skipped, which leaves each character equally likely.
                // About one byte in four passes, so 32 characters take some eight rounds of 16
                // bytes.
                if (value < Alphabet.Length && nonce.Length < length)
                    nonce.Append(Alphabet[value]);
            }
        }

        return nonce.ToString();
    }

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
