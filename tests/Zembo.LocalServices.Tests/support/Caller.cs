using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

/// <summary>Calls the game service as the game does: every value travels as a string.</summary>
public sealed class Caller(TestServer server, string? token)
{
    public string? Token => token;

    public Task<JsonNode> User() => Post("/getUser");

    /// <summary>A call that must succeed.</summary>
    public async Task<JsonNode> Post(string path, object? fields = null)
    {
        var (status, reply) = await Send(path, Flatten(fields));
        Assert.True(status == 200, $"{path} answered {status}: {reply}");
        return reply;
    }

    /// <summary>The status of a call that must be refused with a reason.</summary>
    public async Task<int> Refused(string path, object? fields = null)
    {
        var (status, reply) = await Send(path, Flatten(fields));
        Assert.InRange(status, 400, 499);
        Assert.NotEmpty(reply.Text("error"));
        return status;
    }

    public async Task<(int Status, JsonNode Reply)> Send(string path, HttpContent body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Server.GameServiceUrl + path) { Content = body };
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);

        using var response = await server.Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text == "" ? new JsonObject() : JsonNode.Parse(text)!);
    }

    static JsonContent Flatten(object? fields) => JsonContent.Create(
        JsonSerializer.SerializeToElement(fields ?? new { }).EnumerateObject().ToDictionary(field => field.Name, field => $"{field.Value}"));
}
