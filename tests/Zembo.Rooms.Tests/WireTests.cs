/*
 * Checks byte by byte how the room client reads and writes wire frames. Frames are spelled as hex
 * with quoted text, and "|" separates one from the next; Push feeds them through a ScriptedRoom to
 * a Visitor, whose log and state are then compared with the expected ones. Push also waits until
 * the loop is idle, so assertions see the finished result. InRoom supplies a visitor who already
 * holds FullState and whose log is empty.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zembo.Rooms.Tests;

/// <summary>Frames captured from the real server, and frames that no sound server sends.</summary>
public class WireTests
{
    /// <summary>
    /// The first byte is the frame type, 0e for a full state. After it, 80 plus a field number sets
    /// a field of the game: 88 14 00 00 00 sets field 8, questionTime, to 20. Field 2 links the
    /// player map as record 1. Then ff and an id select another record: the map, whose entry 'a'
    /// links record 2, and then that player.
    /// </summary>
    private const string FullState = """
        0e 82 01 81 00 00 00 00 83 a5 'Mixed' 85 a8 c3 87 61 c4 9f 72 c4 b1 88 14 00 00 00
        ff 01 80 00 a1 'a' 02
        ff 02 80 11 00 00 00 81 00 00 00 00 82 ff ff ff ff 83 01 84 a8 c3 87 61 c4 9f 72 c4 b1 85 a2 'a1' 86 a0 87 03 00 00 00 88 01
        """;

    /// <summary>
    /// Puts 'b' at index 2 of the player map as record 4, then sets that record's userId to 9.
    /// </summary>
    private const string AddB = "0f ff 01 80 02 a1 'b' 04 ff 04 80 09 00 00 00";

    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [Fact]
    public Task A_full_state_fills_the_records_and_reports_first_values() => FrameLoop.Run(async () =>
    {
        var server = new ScriptedRoom();
        var visitor = await Visitor.Enter(server);
        await Push(server, FullState);

        Assert.Equal(
            ["+a user 17", "game.currentState >0", "game.gameType >Mixed", "game.hostName >Çağrı", "game.questionTime >20"], visitor.Log);
        var player = visitor.State.players["a"];
        Assert.Equal(
            (0, -1, true, "Çağrı", "a1", "", 3, true),
            (player.score, player.currentAnswer, player.isConnected, player.username, player.avatar, player.profileItem, player.level,
                player.rematchAccepted));

        // State frames hold lengths in little-endian order: 2c 01 is 300, the UTF-8 size of 150
        // letters of two bytes each.
        await Push(server, $"0f 87 da 2c 01 '{new string('ş', 150)}'");
        Assert.Equal(new string('ş', 150), visitor.State.categoryOrder);
    });

    /// <summary>
    /// On the map, 40 removes, c0 removes and adds at once, 00 replaces and 0a clears. Unchanged
    /// values, an absent index and the unknown frame type 10 report nothing. Record 4 keeps its
    /// userId when 'b' returns with the same id, while an 'a' added again by c0 moves behind 'b'.
    /// Longer numbers are little-endian: cd 34 01 is record 308 and cd 78 10 is error 4216, after
    /// which patches still apply.
    /// </summary>
    [Theory]
    [InlineData("0f 81 02 00 00 00 84 01 00 00 00", "game.currentState 0>2, game.questionIndex >1", "a")]
    [InlineData("0f 81 03 00 00 00 ff 02 82 fe ff ff ff", "a.currentAnswer -1>-2, game.currentState 0>3", "a")]
    [InlineData("0f ff 02 83 00", "a.isConnected True>False", "a")]
    [InlineData("0f 43", "game.gameType Mixed>", "a")]
    [InlineData("0f 81 00 00 00 00 ff 01 80 00 a1 'a' 02 ff 02 82 ff ff ff ff", "", "a")]
    [InlineData("0f ff 01 40 09 | 10 01 02", "", "a")]
    [InlineData(AddB + "| 0f ff 01 40 02 | 0f ff 01 80 03 a1 'b' 05 ff 05 80 0a 00 00 00", "+b user 9, -b, +b user 10", "ab")]
    [InlineData(AddB + "| 0f ff 01 40 02 | 0f ff 01 80 04 a1 'b' 04", "+b user 9, -b, +b user 9", "ab")]
    [InlineData(AddB + "| 0f ff 01 c0 00 a1 'a' 06 ff 06 80 0a 00 00 00", "+b user 9, -a, +a user 10", "ba")]
    [InlineData("0f ff 01 00 00 cd 34 01 | 0f ff cd 34 01 81 01 00 00 00 | 0f ff cd 34 01 81 02 00 00 00",
        "-a, +a user 0, a.score 1>2", "a")]
    [InlineData(AddB + "| 0f ff 01 0a", "+b user 9, -a, -b", "")]
    [InlineData("0f 82 09 ff 09 80 00 a1 'c' 0a", "-a, +c user 0", "c")]
    [InlineData("0b cd 78 10 a8 'Oda dolu' | 0f 80 05 00 00 00", "error 4216, game.gameId >5", "a")]
    public Task Patches_report_what_really_changed(string frames, string reported, string keys) => FrameLoop.Run(async () =>
    {
        var (server, visitor) = await InRoom();
        await Push(server, frames);

        Assert.Equal(reported, string.Join(", ", visitor.Log));
        Assert.Equal(keys, string.Concat(visitor.State.players.Keys));
    });

    /// <summary>
    /// Payloads are MessagePack and so big-endian, unlike state values: d1 ff 00 is -256. An absent
    /// payload and the one-byte extension d4 arrive as null, the eight-byte extension d7 as its
    /// integer.
    /// </summary>
    [Theory]
    [InlineData("", "null")]
    [InlineData("82 a5 'emoji' a5 'uzgun' a6 'sender' 11", """{"emoji":"uzgun","sender":17}""")]
    [InlineData("82 a1 's' c3 a1 't' cf 00 00 01 9b 76 da a8 7b", """{"s":true,"t":1767225600123}""")]
    [InlineData("da 00 03 'şu'", "\"şu\"")]
    [InlineData("95 ff d1 ff 00 cb 3f f8 00 00 00 00 00 00 d4 00 00 d7 00 00 00 01 9b 76 da a8 7b", "[-1,-256,1.5,null,1767225600123]")]
    public Task Payloads_arrive_as_loose_values(string payload, string json) => FrameLoop.Run(async () =>
    {
        var (server, visitor) = await InRoom();
        await Push(server, $"0d a7 'unknown' 01 | 0d aa 'show_emoji' {payload}");

        Assert.Equal(json, JsonSerializer.Serialize(Assert.Single(visitor.Messages).Payload, Plain));
    });

    [Fact]
    public Task Records_travel_as_maps_of_their_fields() => FrameLoop.Run(async () =>
    {
        var (server, visitor) = await InRoom();
        await visitor.Room.Send("start_game");
        await visitor.Room.Send("answer_question", new AnswerQuestionData { answerTime = 7, answer = 0 });
        await visitor.Room.Send("set_game_category", new GameCategoryData { gameType = "Coğrafya" });
        // The lone 0a is what the client sends while joining. The category needs a9, nine bytes
        // for eight letters, because ğ takes two.
        string[] expected =
        [
            "0a", "0d aa 'start_game'", "0d af 'answer_question' 82 aa 'answerTime' 07 a6 'answer' 00",
            "0d b1 'set_game_category' 81 a8 'gameType' a9 43 6f c4 9f 72 61 66 79 61",
        ];
        Assert.Equal(expected.Select(Wire.Bytes), server.Frames);

        var received = new List<EmojiData>();
        visitor.Room.OnMessage<EmojiData>("show_emoji", received.Add);
        // A payload of the wrong shape costs one error 1002 but not the connection, so the record
        // sent after it still arrives.
        server.Send("show_emoji", "not a record");
        server.Send("show_emoji", new { sender = 17, emoji = "uzgun" });
        await FrameLoop.Idle();
        Assert.Equal([new EmojiData { emoji = "uzgun", sender = 17 }], received);
        Assert.Equal(["error 1002"], visitor.Log);
    });

    /// <summary>
    /// Among the broken rules are a frame cut short, an unknown record (63), a field number beyond
    /// 8, a link to the wrong kind of record (82 02), lengths far past the frame's end and deep
    /// nesting. The second frame opens with a valid change of currentState, which must not be kept
    /// either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0f 81 02 00 00 00 84 01 00")]
    [InlineData("0f 81 02 00 00 00 ff 63")]
    [InlineData("0f 89 00")]
    [InlineData("0f 83 db ff ff ff 7f 'x'")]
    [InlineData("0f 83 db ff ff ff ff")]
    [InlineData("0f 82 02")]
    [InlineData("0f ff 01 80 01 a1 'b' 01")]
    [InlineData("0f ff 01 00 07 02")]
    [InlineData("0f ff 01 33")]
    [InlineData("0b cd 77")]
    [InlineData("0d bf 'short'")]
    [InlineData("0d a1 'x' dd 7f ff ff ff")]
    [InlineData("0d a1 'x' db ff ff ff ff")]
    [InlineData("0d a1 'x' c1")]
    [InlineData("0d a1 'x' 01 02")]
    [InlineData("0d a1 'x' 91 91 91 91 91 91 91 91 91 91 91 91 91 91 91 91 91 91 91 91 01")]
    public Task A_malformed_frame_ends_the_connection_and_changes_nothing(string frame) => FrameLoop.Run(async () =>
    {
        var (server, visitor) = await InRoom();
        // The patch that follows is valid and would set currentState to 4, so Waiting below proves
        // that it was not applied.
        await Push(server, $"{frame} | 0f 81 04 00 00 00");

        Assert.Equal(["error 1002", "left 1002"], visitor.Log);
        Assert.Equal((RoomState.Waiting, 1, false), (visitor.State.currentState, visitor.State.players.Count, server.IsConnected));
    });

    [Theory]
    [InlineData(2_000_000, 1)]
    [InlineData(500_000, 100)]
    public Task An_oversized_frame_or_a_flood_ends_the_connection(int size, int count) => FrameLoop.Run(async () =>
    {
        var (server, visitor) = await InRoom();
        // Nothing is awaited between pushes, so the loop gets no turn to work off the backlog: 100
        // frames of 500,000 bytes make 50 MB.
        for (var i = 0; i < count; i++)
            server.Push(new byte[size]);
        await FrameLoop.Idle();

        Assert.Equal(["error 1009", "left 1009"], visitor.Log);
    });

    [Fact]
    public Task No_mangled_frame_throws() => FrameLoop.Run(async () =>
    {
        var random = new Random(1);
        string[] samples = [FullState, AddB, "0d aa 'show_emoji' 82 a5 'emoji' a5 'uzgun' a6 'sender' cf 00 00 01 9b 76 da a8 7b"];
        for (var round = 0; round < 2000; round++)
        {
            var (server, visitor) = await InRoom();
            var frame = Wire.Bytes(samples[round % samples.Length]);
            // Byte 0, the frame type, is spared so that the damage lands in the body. The cut
            // below keeps between half and all of the frame, since the upper bound of Next is
            // exclusive.
            frame[random.Next(1, frame.Length)] = (byte)random.Next(256);
            server.Push(frame[..random.Next(frame.Length / 2, frame.Length + 1)]);
            await FrameLoop.Idle();
            // Some damage still leaves a valid frame, so both outcomes pass as long as a closed
            // room goes with a logged 1002.
            Assert.Equal(visitor.Room.IsOpen, !visitor.Log.Contains("left 1002"));
        }
    });

    private static async Task<(ScriptedRoom, Visitor)> InRoom()
    {
        var server = new ScriptedRoom();
        var visitor = await Visitor.Enter(server);
        await Push(server, FullState);
        // Drops what joining and FullState logged, so that a test's expected log holds only the
        // effects of its own frames.
        visitor.Log.Clear();
        return (server, visitor);
    }

    private static Task Push(ScriptedRoom server, string frames)
    {
        foreach (var frame in frames.Split('|'))
            server.Push(Wire.Bytes(frame));
        return FrameLoop.Idle();
    }
}
