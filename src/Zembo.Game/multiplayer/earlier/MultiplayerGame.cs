namespace Zembo.Game;

/// <summary>The earlier place of a running game; it has no behaviour.</summary>
public sealed class MultiplayerGame : Component;
