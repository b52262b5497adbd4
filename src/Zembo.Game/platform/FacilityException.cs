namespace Zembo.Game;

/// <summary>An outside facility could not do what it was asked. The message is fit for the log.</summary>
public sealed class FacilityException(string message, Exception? cause = null) : Exception(message, cause);
