using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Zembo.Engine;

/// <summary>Enciphers what must not lie on disk in the clear.</summary>
public interface ISecretProtector
{
    byte[] Protect(byte[] plain);

    /// <exception cref="CryptographicException">The data was not protected by this protector, or was changed.</exception>
    byte[] Unprotect(byte[] enciphered);
}

/// <summary>Texts and integers that outlive the process, in one file that is saved at the end of each frame that changed it.</summary>
public sealed class KeyValueStore
{
    private readonly string path;
    private readonly ISecretProtector? protector;
    private readonly Dictionary<string, string> values;
    private bool isDirty;
    private bool hasFailed;

    internal KeyValueStore(string path, ISecretProtector? protector = null)
    {
        this.path = path;
        this.protector = protector;
        values = Load();
    }

    /// <summary>Where the file was kept when it did not read at the start of the run; null when it read or was new.</summary>
    public string? SetAsideAs { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>A flag is stored as the integer 1 or 0.</summary>
    public bool GetFlag(string key) => GetInt(key) == 1;

    public void SetString(string key, string value)
    {
        isDirty |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void Remove(string key) => isDirty |= values.Remove(key);

    /// <param name="isLastChance">Also tries again after a failed save, which each frame is too often for.</param>
    internal void Flush(bool isLastChance)
    {
        if (!isDirty && !(isLastChance && hasFailed))
            return;

        isDirty = false;
        try
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(values);
            AtomicFile.Write(path, protector?.Protect(json) ?? json);
            hasFailed = false;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error) || error is CryptographicException)
        {
            if (!hasFailed)
                Log.Error($"{path} cannot be written, so changes will be lost on exit: {error.Message}");
            hasFailed = true;
        }
    }

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            var bytes = File.ReadAllBytes(path);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(protector?.Unprotect(bytes) ?? bytes)
                ?? throw new JsonException("It holds no object.");
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error) || error is JsonException or CryptographicException)
        {
            Log.Error($"{path} cannot be read and is set aside: {error.Message}");
            SetAside();
            return [];
        }
    }

    private void SetAside()
    {
        try
        {
            SetAsideAs = AtomicFile.SetAside(path);
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Error($"{path} cannot be moved: {error.Message}");
        }
    }
}
