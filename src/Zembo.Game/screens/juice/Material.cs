namespace Zembo.Game;

public enum MaterialPropertyType
{
    Color = 0,
    Float = 1,
}

/// <summary>Named colours and numbers for a drawing to read.</summary>
public sealed class Material
{
    public Dictionary<string, Color> Colors { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];
}
