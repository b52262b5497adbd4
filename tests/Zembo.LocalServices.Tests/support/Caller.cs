using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

/// <summary>Calls the game service as the game does: every value travels as a string.</summary>
public sealed class Caller(TestServer server, string? token)
{
    public string? Token => token;

    public Task<JsonNode> User() => Post("/getUser");

    /// <summary>Plays a category game in which each right answer is worth ten points.</summary>
    public async Task<JsonNode> Play(int category, int correct, int wrong = 0, int duration = 60)
    {
        var game_id = (await Post("/categoryNewGame", new { category_id = category })).Int("game.id");
        var coin = (await User()).Int("coins");
        return await Post("/categoryEndGame", new { score = 10 * correct, coin, game_id, correct, wrong, duration });
    }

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
        var isJson = response.Content.Headers.ContentType?.MediaType == "application/json";
        return ((int)response.StatusCode, isJson ? JsonNode.Parse(text)! : JsonValue.Create(text));
    }

    static JsonContent Flatten(object? fields) => JsonContent.Create(
        JsonSerializer.SerializeToElement(fields ?? new { }).EnumerateObject()
            .ToDictionary(field => field.Name, field => $"{field.Value}"));
}
