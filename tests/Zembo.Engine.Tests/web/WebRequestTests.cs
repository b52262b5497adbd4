/*
 * Checks what a WebRequest reports for replies, refusals and silence. Stage.Network stands between
 * the request and the web: Fail sets the answer for matching addresses, and SentTo lists what got
 * that far. Result, Status, Text and Error are read after the send has ended.
 */
using System.Net;

namespace Zembo.Engine.Tests;

public class WebRequestTests : EngineTest
{
    private const string Address = "http://game.test/api/ping";

    [Theory]
    [InlineData(200, WebResult.Success)]
    [InlineData(404, WebResult.ProtocolError)]
    [InlineData(500, WebResult.ProtocolError)]
    public void A_reply_of_any_status_brings_its_body(int status, WebResult result)
    {
        // Fail also serves for the 200 case, as it sets whatever status and body the reply should
        // have. The non-ASCII letters show that text survives in both directions.
        Stage.Network.Fail("/ping", new Fault((HttpStatusCode)status, "yanıt"));
        using var request = new WebRequest(HttpMethod.Post, Address) { Body = "soru ğ", Headers = { ["Authorization"] = "token" } };
        Stage.Await(request.Send());
        Assert.Equal((result, status, "yanıt"), (request.Result, request.Status, request.Text));
        Assert.Equal([new SentRequest("/api/ping", "soru ğ", "token")], Stage.Network.SentTo("/ping"));
    }

    /// <summary>
    /// Only the first address reaches the network and is refused there. The others are turned down
    /// before anything is sent, hence the count of 0, but end in the same result.
    /// </summary>
    [Theory]
    [InlineData(Address, 1)]
    [InlineData("file:///etc/ping", 0)]
    [InlineData("", 0)]
    public void A_refusal_or_an_address_off_the_web_is_a_connection_error(string address, int sent)
    {
        Stage.Network.Fail("");
        using var request = WebRequest.Get(address);
        Stage.Await(request.Send());
        Assert.Equal((WebResult.ConnectionError, sent), (request.Result, Stage.Network.SentTo("").Count));
    }

    [Fact]
    public void A_silent_server_times_out_by_the_clock_of_the_run_even_during_a_pause()
    {
        Stage.Network.Fail("", Fault.Hang);
        using var request = new WebRequest(HttpMethod.Get, Address) { TimeoutSeconds = 5 };
        // The send cannot finish before time is advanced below, so it is not awaited. At 4.9 s the
        // request is still open, and at 5.1 s the limit of 5 has passed, though the game was
        // paused throughout.
        request.Send().Forget();
        Stage.Host.SetPaused(true);
        Stage.Run(4.9);
        Assert.Equal(WebResult.InProgress, request.Result);
        Stage.Run(0.2);
        Assert.Equal((WebResult.ConnectionError, "Request timeout"), (request.Result, request.Error));
    }
}
