using Microsoft.AspNetCore.Http;

namespace Zembo.LocalServices.Http;

/// <summary>Ends a request with a 4xx status and a reason, and undoes whatever it had written.</summary>
sealed class Refusal(int status, string reason, string? name = null) : Exception(reason)
{
    public int Status => status;

    /// <summary>The body of the reply. The account service's clients tell failures apart by "name".</summary>
    public object Reply => name is null ? new { Error = Message } : new { Name = name, Error = Message };

    public static Refusal BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static Refusal Unauthorized(string reason) => new(StatusCodes.Status401Unauthorized, reason);

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static Refusal NotFound(string reason) => new(StatusCodes.Status404NotFound, reason);

    /// <summary>The request is well formed, but the rules do not allow it now.</summary>
    public static Refusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);
}
