using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

/// <summary>One copy of the game, calling the account service.</summary>
public sealed class Device(TestServer server, string id)
{
    public const string Email = "deniz@example.com";
    public const string Password = "gizli-şifre";

    /// <summary>The token of the last successful sign-in.</summary>
    public string Token { get; private set; } = "";

    public string AccountId { get; private set; } = "";

    public Task<string> Register(string email = Email, string name = "Deniz Işık", string password = Password) =>
        SignIn("register", new { name, email, password, deviceID = id, iys = new { state = true, source = "Qorva Zembo App" } });

    public Task<string> Login(string email = Email, string password = Password) => SignIn("login", new { email, password });

    public Task<string> Social(string platform, string token, object? authResponse = null) =>
        SignIn("registersocial", new { token, platform, authResponse = authResponse ?? new { consumer = "game" } });

    public async Task<JsonNode> Info() => (await Call("info", new { name = "", token = Token })).Reply;

    public Task Logout() => Call("logout", new { name = "", token = Token });

    /// <summary>Starts a game session that claims the last account, whether or not the device is still signed in.</summary>
    public Task<Caller> Join() => server.Join(id, AccountId);

    /// <returns>"success", or the name of the error.</returns>
    async Task<string> SignIn(string path, object body)
    {
        var (status, reply) = await Call($"{path}?consumer=game", body);
        if (status >= 400)
            return reply.Text("name");

        Token = reply.Text("session.sessionToken");
        AccountId = (await Info()).Text("_id");
        return "success";
    }

    Task<(int Status, JsonNode Reply)> Call(string path, object body)
    {
        var content = JsonContent.Create(body);
        content.Headers.Add("X-Device-Id", id);
        return server.Stranger.Send($"/user/{path}", content);
    }
}
