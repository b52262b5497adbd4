using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Zembo.Desktop.Tests;

public sealed class LocalServicesTests
{
    [Fact]
    public async Task A_second_window_visits_the_first_and_carries_its_session_on_when_that_one_closes()
    {
        using Desk first = new(), second = new();
        using var stranger = new CannedServer("someone else's page");
        SharedServices visitor;
        string token;
        using (var server = first.Join(stranger.Ports.Http))
        {
            // Sent at once: the request itself waits for the services.
            token = $"{(await Post(server, "startSession"))["token"]}";
            Assert.Contains("is taken", first.Logged);

            visitor = second.Join(stranger.Ports.Http);
            Assert.Equal(server.Ports, visitor.Ports);
            await visitor.Ready;
            Desk.WaitUntil(() => first.Logged.Contains("Room server: listening"));
        }

        Desk.WaitUntil(() => first.Logged.Contains("The local services have stopped"));
        Assert.Contains("The room server has stopped", first.Logged);
        using (visitor)
        {
            Desk.WaitUntil(() => second.Logged.Contains("Room server: listening"));
            Assert.Equal("device", $"{(await Post(visitor, "getUser", token))["device_id"]}");
            Assert.False(Directory.Exists(second.Profile.PathOf("services")));
        }

        Assert.True(ServicePorts.IsFree(visitor.Ports.Rooms));
    }

    [Fact]
    public async Task A_stranger_that_answers_like_the_services_is_told_apart_and_passed_over()
    {
        using var desk = new Desk();
        using var impostor = new CannedServer("""{"hasBadWord":false,"success":true}""");
        using var services = desk.Join(impostor.Ports.Http);
        Assert.NotEqual(impostor.Ports, services.Ports);
        Assert.Contains($"Port {impostor.Ports.Http} or the next is taken by another program", desk.Logged);

        await services.Ready;
        Assert.Equal(services.Ports, ServicePorts.Find(impostor.Ports.Http));
    }

    [Fact]
    public async Task A_stranger_that_takes_the_port_after_the_services_stop_gets_no_request()
    {
        using Desk first = new(), second = new();
        var server = first.Join(ServicePorts.AnyFree().Http);
        await server.Ready;
        using var visitor = second.Join(server.Ports.Http);
        await Post(visitor, "startSession");

        server.Dispose();
        using var impostor = new CannedServer("""{"hasBadWord":false,"token":"theirs"}""", ports: visitor.Ports);
        Desk.WaitUntil(() => second.Logged.Contains($"Another program took port {visitor.Ports.Http}"));
        await Assert.ThrowsAsync<HttpRequestException>(() => Post(visitor, "startSession"));
        Assert.Equal(0, impostor.Requests);
    }

    [Fact]
    public async Task Services_that_cannot_start_say_why_and_keep_no_request_waiting()
    {
        using var desk = new Desk();
        Directory.CreateDirectory(desk.Profile.PathOf("services/zembo.db"));
        using var services = desk.Join(port: 0);
        await Assert.ThrowsAsync<HttpRequestException>(() => Post(services, "startSession"));
        Assert.Contains("The local services cannot start", desk.Logged);
    }

    [Theory]
    [InlineData("false", HttpStatusCode.Forbidden)]
    [InlineData("true", HttpStatusCode.OK)]
    public async Task Only_the_services_of_a_test_build_answer_its_controls(string isTestBuild, HttpStatusCode status)
    {
        using var desk = new Desk();
        using var services = desk.Join(port: 0, "--isTestBuild", isTestBuild);
        var token = $"{(await Post(services, "startSession"))["token"]}";

        using var reply = await Send(services, "events/increaseIndex", token, new { event_id = "1" });
        Assert.Equal(status, reply.StatusCode);
    }

    [Fact]
    public async Task A_damaged_database_is_told_to_the_player_with_where_it_is_kept()
    {
        using var desk = new Desk();
        Directory.CreateDirectory(desk.Profile.PathOf("services"));
        File.WriteAllText(desk.Profile.PathOf("services/zembo.db"), "");
        using (var services = desk.Join(port: 0))
            await services.Ready;

        var notice = Assert.Single(desk.Notices.Take());
        Assert.Contains(Assert.Single(Directory.GetFiles(desk.Profile.PathOf("services"), "zembo.db.damaged-*")), notice);
        Assert.Empty(desk.Notices.Take());
    }

    private static async Task<JsonNode> Post(SharedServices services, string path, string token = "none")
    {
        var body = new { device_type = "Linux", device_id = "device", app_version = "1", qorva_id = "" };
        using var reply = await Send(services, path, token, body);
        return (await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!;
    }

    private static async Task<HttpResponseMessage> Send(SharedServices services, string path, string token, object body)
    {
        using var http = new HttpClient(new Network(() => services.Ready))
        {
            DefaultRequestHeaders = { Authorization = new("Bearer", token) },
        };
        return await http.PostAsJsonAsync($"{services.Ports.Root}api/{path}", body);
    }
}
