/*
 * Stores invitations under short random codes and redirects visitors from a code to the landing
 * page. Shorten reduces a link to its Invitation and saves only the relative target, which Follow
 * later looks up by code.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Links;

/// <summary>Shortens invitations. A short link leads only to this server's landing page, so it cannot disguise another site.</summary>
sealed class ShortLinkEndpoints(Database database) : IEndpoints
{
    /// <summary>
    /// Leaves out l, o, I, O, 0 and 1, which are easily misread. The 56 signs left give 56^7, about
    /// 1.7 trillion, codes.
    /// </summary>
    const string Alphabet = "abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    const int CodeLength = 7;
    const int LongestLink = 2000;

    public void Map(Api api)
    {
        api.ForAnyone("/shortLinks", Shorten);
        api.Routes.MapGet("/l/{code}", Follow);
    }

    object Shorten(ApiRequest request)
    {
        var invitation = Invitation.FromLink(request.Text("link", LongestLink)) ?? throw Refusal.BadRequest("The link is no invitation.");
        string? code;
        // Looking up before inserting gives a target that is already stored its existing code.
        // After an insert the loop reads the code back; if OR IGNORE dropped the row, nothing is
        // found and another code is drawn.
        while ((code = database.Find<string>("SELECT code FROM short_links WHERE target = @Target", invitation)) is null)
        {
            database.Execute(
                "INSERT OR IGNORE INTO short_links VALUES (@code, @Target)",
                new { code = RandomNumberGenerator.GetString(Alphabet, CodeLength), invitation.Target });
        }

        return new { ShortLink = $"{request.Origin}/l/{code}", Warnings = Array.Empty<string>() };
    }

    async Task Follow(HttpContext context)
    {
        var code = (string?)context.Request.RouteValues["code"];
        var target = await database.TransactAsync(
            () => database.Find<string>("SELECT target FROM short_links WHERE code = @code", new { code }));
        if (target is null)
            await LandingPage.NotFound(context);
        else
            context.Response.Redirect(target);
    }
}
