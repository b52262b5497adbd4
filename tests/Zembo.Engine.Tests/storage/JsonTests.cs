/*
 * Checks how forgiving the JSON reader is. A missing, null or loosely typed field still gives a
 * whole Player, while input that cannot be turned into one makes TryRead return null. The first
 * test writes the record back out, so one string comparison covers each field.
 */
namespace Zembo.Engine.Tests;

public class JsonTests
{
    private const string Untouched = """{"name":"Çağrı","coins":0,"isGuest":false,"ranks":[],"friends":[]}""";

    /// <summary>
    /// Null counts as missing and leaves the initial value. Numbers may come as strings, 1 reads as
    /// true, and whole numbers beyond the range of int stop at its nearest end, so 2147483648
    /// becomes 2147483647.
    /// </summary>
    [Theory]
    [InlineData("""{"unknown":1}""", Untouched)]
    [InlineData("""{"name":null,"coins":null,"isGuest":null,"ranks":null}""", Untouched)]
    [InlineData(
        """{"coins":"12","isGuest":1,"ranks":[1,"2"]}""",
        """{"name":"Çağrı","coins":12,"isGuest":true,"ranks":[1,2],"friends":[]}""")]
    [InlineData(
        """{"coins":99999999999,"ranks":[-99999999999,2147483648]}""",
        """{"name":"Çağrı","coins":2147483647,"isGuest":false,"ranks":[-2147483648,2147483647],"friends":[]}""")]
    public void What_is_missing_or_loosely_typed_still_gives_a_whole_record(string text, string written) =>
        Assert.Equal(written, Json.Write(Json.Read<Player>(text)));

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"coins":"many"}""")]
    [InlineData("""{"coins":1.5}""")]
    [InlineData("""{"isGuest":{}}""")]
    [InlineData("""{"friends":[null]}""")]
    public void What_is_no_such_record_reads_as_none(string text) => Assert.Null(Json.TryRead<Player>(text));

    /// <summary>
    /// The initial values here are what a missing field falls back to, and the order of the fields
    /// is the order in which they are written, so changing either changes the expected strings.
    /// </summary>
    public sealed class Player
    {
        public string name = "Çağrı";
        public int coins;
        public bool isGuest;
        public List<int> ranks = [];
        public Player[] friends = [];
    }
}
