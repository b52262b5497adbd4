namespace Zembo.Game;

/// <summary>The earlier place of quick play; it has no behaviour.</summary>
public sealed class MultiplayerRandom : Component;
