/*
 * Turns ASCII text into Base64 of AES-CBC ciphertext and back. Both directions take a new cipher
 * from CreateCipher and read the settings again on each call, so a text decrypts only under the
 * phrase and vector that encrypted it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zembo.Game;

/// <summary>AES-256 for ASCII texts, under the pass phrase and vector of the settings.</summary>
public static class Encrypter
{
    private static GameSettings Settings => Host.Facility<GameSettings>();

    private static byte[] Vector => Encoding.ASCII.GetBytes(Settings.encrypterVector);

    public static string Encrypt(string plainText)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.ASCII.GetBytes(plainText), Vector));
    }

    /// <summary>
    /// Throws FormatException when the input is not Base64.
    /// </summary>
    public static string Decrypt(string cipherText)
    {
        using var cipher = CreateCipher();
        return Encoding.ASCII.GetString(cipher.DecryptCbc(Convert.FromBase64String(cipherText), Vector));
    }

    private static Aes CreateCipher()
    {
        if (Settings.encrypterPassPhrase.Length == 0 || Vector.Length != 16)
            throw new InvalidOperationException("The settings must give a pass phrase and a vector of 16 characters.");

        var cipher = Aes.Create();
        // SHA-256 yields 32 bytes for a phrase of any length, which is what selects AES-256.
        cipher.Key = SHA256.HashData(Encoding.ASCII.GetBytes(Settings.encrypterPassPhrase));
        return cipher;
    }
}
