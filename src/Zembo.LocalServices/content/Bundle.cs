using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Content;

/// <summary>A zip of pictures with its manifest. The version follows the pictures, so the game's cache never holds a stale one.</summary>
sealed record Bundle(byte[] Zip, int Version)
{
    public static Bundle Pack(string folder)
    {
        var name = Path.GetFileName(folder);
        var pictures = Directory.GetFiles(folder).Order(StringComparer.Ordinal)
            .Select(file => (Path: $"{name}/{Path.GetFileName(file)}", Bytes: File.ReadAllBytes(file)))
            .ToList();
        var manifest = JsonSerializer.SerializeToUtf8Bytes(new { name, Assets = pictures.Select(picture => picture.Path) }, Wire.Json);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in pictures.Prepend(("manifest.json", manifest)))
            {
                using var entry = archive.CreateEntry(path).Open();
                entry.Write(bytes);
                hash.AppendData(bytes);
            }
        }

        // The game reads a signed number, and takes 0 for "never loaded".
        var version = BinaryPrimitives.ReadInt32BigEndian(hash.GetCurrentHash()) & int.MaxValue;
        return new Bundle(zip.ToArray(), Math.Max(1, version));
    }
}
