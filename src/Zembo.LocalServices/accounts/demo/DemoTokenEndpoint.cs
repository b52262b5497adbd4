using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>The second half of the demo provider's flow: exchanges an authorisation code for tokens.</summary>
sealed class DemoTokenEndpoint(Database database, DemoGrants grants) : IEndpoints
{
    public void Map(Api api) => api.Routes.MapPost("/demo/token", Answer);

    async Task Answer(HttpContext context)
    {
        object reply;
        try
        {
            var field = await ReadFields(context.Request);
            reply = await database.TransactAsync(() => Exchange(field));
        }
        catch (Refusal refusal)
        {
            context.Response.StatusCode = refusal.Status;
            reply = refusal.Reply;
        }

        context.Response.Headers.CacheControl = "no-store";
        await context.Response.WriteAsJsonAsync(reply, Wire.Json);
    }

    /// <summary>The standard asks for a form; the game posts JSON.</summary>
    static async Task<Func<string, string>> ReadFields(HttpRequest http)
    {
        if (http.HasFormContentType)
        {
            var form = await WebForm.Read(http);
            return key => form[key];
        }

        var request = await ApiRequest.ReadAsync(http);
        return key => request.OptionalText(key);
    }

    object Exchange(Func<string, string> field)
    {
        if (field("grant_type") != "authorization_code")
            throw Failure("unsupported_grant_type");

        // As with a real provider, a code is redeemed only with the address that it was sent to, and with the verifier of its
        // challenge; a verifier for a code that had none may be an attacker's, who took the challenge out of the address.
        var grant = grants.SpendCode(field("code"));
        var verifier = field("code_verifier");
        if (grant is null || grant.ClientId != field("client_id") || field("redirect_uri") != grant.RedirectUri
            || grant.CodeChallenge != (verifier == "" ? "" : Challenge(verifier)))
            throw Failure("invalid_grant");

        var (access, id) = grants.IssueTokens(grant);
        return new { AccessToken = access, IdToken = id, TokenType = "Bearer", ExpiresIn = DemoGrants.LifetimeSeconds };
    }

    static string Challenge(string verifier) => Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));

    static Refusal Failure(string error) => new(StatusCodes.Status400BadRequest, error, name: error);
}
