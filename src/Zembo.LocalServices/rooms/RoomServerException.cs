namespace Zembo.LocalServices.Rooms;

/// <summary>The room server did not start. The message says why, in words fit for the log.</summary>
public sealed class RoomServerException(string message, Exception? cause = null) : Exception(message, cause);
