using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Zembo.LocalServices.Storage;

/// <summary>Random secrets, and the hashes that are stored in their place.</summary>
static class Tokens
{
    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
