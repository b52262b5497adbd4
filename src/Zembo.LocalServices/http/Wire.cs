using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Zembo.LocalServices.Http;

/// <summary>The JSON form of replies and content files: <c>UserRank</c> is written "user_rank".</summary>
static class Wire
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The reply of a call that has nothing else to say.</summary>
    public static readonly object Done = new { Success = true };
}
