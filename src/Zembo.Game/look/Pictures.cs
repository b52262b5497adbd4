namespace Zembo.Game;

/// <summary>The built-in drawings, by the folder and file name they have under look/pictures.</summary>
public static class Pictures
{
    private static readonly Dictionary<string, Sprite> ByPath = typeof(Pictures).Assembly.GetManifestResourceNames()
        .Where(file => file.EndsWith(".svg", StringComparison.Ordinal))
        .ToDictionary(file => Path.ChangeExtension(file, null), file => new Sprite(file, () => Read(file)));

    public static IReadOnlyCollection<Sprite> All => ByPath.Values;

    /// <summary>A white line icon, made to be tinted.</summary>
    public static Sprite Icon(string name) => Get($"icons/{name}");

    /// <summary>A full-colour illustration.</summary>
    public static Sprite Art(string name) => Get($"art/{name}");

    public static Sprite Get(string path) =>
        ByPath.GetValueOrDefault(path) ?? throw new ArgumentException($"There is no picture \"{path}\".", nameof(path));

    private static byte[] Read(string file)
    {
        using var stream = typeof(Pictures).Assembly.GetManifestResourceStream(file)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
