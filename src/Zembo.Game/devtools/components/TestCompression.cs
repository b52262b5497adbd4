namespace Zembo.Game;

/// <summary>A placeholder without behaviour.</summary>
public sealed class TestCompression : Component;
