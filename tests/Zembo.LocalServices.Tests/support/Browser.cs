using System.Net;

namespace Zembo.LocalServices.Tests;

/// <summary>Opens the services' pages and posts their forms. Redirects are reported, not followed.</summary>
public static class Browser
{
    public static async Task<Page> Open(this TestServer server, string address) =>
        await Read(await server.Http.GetAsync(new Uri(server.Server.Address, address)));

    /// <summary>Opens an account page as the game does, with the token in the address, and keeps the page's session.</summary>
    public static async Task<Page> Enter(this TestServer server, string page, string token)
    {
        var entry = await server.Open($"{page}?iys_source=game_app&token={Uri.EscapeDataString(token)}");
        Assert.Equal((303, "/" + page), (entry.Status, entry.Location?.OriginalString));
        return await server.Open(page);
    }

    public static async Task<Page> Submit(this TestServer server, string address, params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.ToDictionary());
        return await Read(await server.Http.PostAsync(new Uri(server.Server.Address, address), form));
    }

    static async Task<Page> Read(HttpResponseMessage response)
    {
        using (response)
            return new Page((int)response.StatusCode, await response.Content.ReadAsStringAsync(), response.Headers.Location);
    }

    public sealed record Page(int Status, string Markup, Uri? Location)
    {
        public string Text => WebUtility.HtmlDecode(Markup);
    }
}
