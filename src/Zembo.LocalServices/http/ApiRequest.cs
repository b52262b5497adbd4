using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Zembo.LocalServices.Http;

/// <summary>A posted JSON object. The game sends every value as a string; a missing or malformed value refuses the request.</summary>
sealed class ApiRequest(HttpRequest http, JsonElement body, string origin)
{
    const int LongestText = 200;

    /// <summary>The services' public root, from which every address in a reply is built.</summary>
    public string Origin => origin;

    public HttpContext Context => http.HttpContext;

    public string BearerToken => Header("Authorization").Split(' ', 2) is ["Bearer", var token] ? token : "";

    /// <remarks>
    /// Only JSON is read: a web page can post a form or plain text to any site without asking, but not JSON, which the browser
    /// first asks the services about and they never allow.
    /// </remarks>
    public static async Task<ApiRequest> ReadAsync(HttpRequest http, string origin = "")
    {
        if (!http.HasJsonContentType())
            throw new Refusal(StatusCodes.Status415UnsupportedMediaType, "The body must be sent as application/json.");

        try
        {
            var body = await JsonSerializer.DeserializeAsync<JsonElement>(http.Body, cancellationToken: http.HttpContext.RequestAborted);
            return body.ValueKind == JsonValueKind.Object
                ? new ApiRequest(http, body, origin)
                : throw Refusal.BadRequest("The body must be a JSON object.");
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("The body is not JSON.");
        }
        catch (BadHttpRequestException fault)
        {
            throw new Refusal(fault.StatusCode, fault.Message);
        }
    }

    public string Header(string name) => http.Headers[name].ToString();

    public string Text(string key, int maxLength = LongestText) =>
        OptionalText(key, maxLength) is { Length: > 0 } text ? text : throw Refusal.BadRequest($"\"{key}\" is missing.");

    /// <summary>The value of a key, or the empty text when it is absent or null.</summary>
    public string OptionalText(string key, int maxLength = LongestText)
    {
        var text = body.TryGetProperty(key, out var value) ? TextOf(key, value) : "";
        return text.Length <= maxLength ? text : throw Refusal.BadRequest($"\"{key}\" is longer than {maxLength} characters.");
    }

    /// <summary>The value of a key in the object under <paramref name="section"/>, or the empty text.</summary>
    public string OptionalText(string section, string key) => body.TryGetProperty(section, out var inner)
        && inner.ValueKind == JsonValueKind.Object ? new ApiRequest(http, inner, origin).OptionalText(key) : "";

    /// <summary>Whether the object under <paramref name="section"/> holds the key with the value true.</summary>
    public bool Flag(string section, string key) =>
        body.TryGetProperty(section, out var inner) && inner.ValueKind == JsonValueKind.Object
        && inner.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.True;

    public int Int(string key, int min = 0, int max = int.MaxValue) => IntOf(key, Text(key), min, max);

    public int? OptionalInt(string key, int min = 0, int max = int.MaxValue) =>
        OptionalText(key) is { Length: > 0 } text ? IntOf(key, text, min, max) : null;

    public int[] Ints(string key) => body.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Array
        ? [.. value.EnumerateArray().Select(item => IntOf(key, TextOf(key, item), int.MinValue, int.MaxValue))]
        : throw Refusal.BadRequest($"\"{key}\" must be a list of whole numbers.");

    static int IntOf(string key, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Refusal.BadRequest($"\"{key}\" must be a whole number from {min} to {max}.");

    static string TextOf(string key, JsonElement value)
    {
        if (value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
            throw Refusal.BadRequest($"\"{key}\" must be a text.");

        try
        {
            return value.ToString();
        }
        catch (InvalidOperationException)
        {
            throw Refusal.BadRequest($"\"{key}\" is not valid Unicode.");
        }
    }
}
