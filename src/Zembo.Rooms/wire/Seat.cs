using System.Text.Json;

namespace Zembo.Rooms;

/// <summary>A place in a room that matchmaking has reserved for a short while.</summary>
internal sealed record Seat(string ProcessId, string RoomId, string SessionId)
{
    /// <summary>Reads a matchmaking reply. Refusals come with status 200 too, and are thrown.</summary>
    public static Seat Parse(string json)
    {
        Reply? reply;
        try
        {
            reply = JsonSerializer.Deserialize<Reply>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            reply = null;
        }

        return reply switch
        {
            { Error: { } error } => throw new RoomException(reply.Code ?? 0, error),
            { Room: { ProcessId: { } process, RoomId: { } room }, SessionId: { } session } => new Seat(process, room, session),
            _ => throw new RoomException(CloseCode.Malformed, "The matchmaking reply names no seat."),
        };
    }

    private sealed record Reply(Listing? Room, string? SessionId, int? Code, string? Error);

    private sealed record Listing(string? ProcessId, string? RoomId);
}
