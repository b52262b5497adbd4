/*
 * Builds the HTML pages that the services answer with. Write puts a title and ready-made markup
 * into one fixed frame and sends it with headers that limit what a browser may do with the page;
 * Refuse sets an error status and then goes through Write with a single paragraph. Titles and
 * advice are escaped here, while a body is inserted as it stands, so its builder must call Escape
 * on outside text first.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Zembo.LocalServices.Http;

/// <summary>The frame of every page that the services show in a browser.</summary>
static class HtmlPage
{
    /// <summary>
    /// Turns the signs that HTML reads as markup, quotes included, into entities, so the result
    /// fits both element text and a quoted attribute. Call it once per text: a second pass would
    /// show the entities themselves to the reader.
    /// </summary>
    public static string Escape(string text) => WebUtility.HtmlEncode(text);

    /// <summary>A page that only says why the request leads nowhere.</summary>
    public static Task Refuse(HttpContext context, int status, string title, string advice)
    {
        // The status must be set before Write, which sends the body: once a response has started,
        // its status and headers can no longer change.
        context.Response.StatusCode = status;
        return Write(context, title, $"<p>{Escape(advice)}</p>");
    }

    /// <param name="body">Markup: outside text in it must already be escaped.</param>
    public static Task Write(HttpContext context, string title, string body)
    {
        // Escaped once for both places that show it, the title and the h1, so callers pass the
        // title raw.
        var heading = Escape(title);
        context.Response.ContentType = "text/html; charset=utf-8";

        // An address or a form may hold a token: keep the page out of caches, referrers and other sites' frames.
        context.Response.Headers.CacheControl = "no-store";
        // With this policy a browser posts the page's forms with the origin "null", which
        // RequestGate lets pass.
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        // Everything but inline styles is blocked, so a script, picture or font added to a page
        // will not load until it is allowed here. Forms still post, since default-src does not
        // govern them.
        context.Response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; frame-ancestors 'none'";
        return context.Response.WriteAsync(
            $$"""
            <!doctype html>
            <html lang="tr">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{heading}} · Zembo</title>
            <style>
              html { min-height: 100%; background: linear-gradient(#1C1465, #6A35E8); }
              body { margin: 0; padding: 2rem 1rem; font: 1.05rem/1.6 system-ui, sans-serif; color: #1C1465; }
              main { max-width: 38rem; margin: auto; padding: 1rem 2rem 1.5rem; border-radius: 1.5rem; background: #F3F0FF; }
              h1 { line-height: 1.2; }
              a { color: #5426C9; font-weight: 600; }
              code { overflow-wrap: anywhere; }
              label { display: block; margin: 1rem 0; font-weight: 600; }
              input, button { box-sizing: border-box; border-radius: 1rem; font: inherit; color: inherit; accent-color: #6A35E8; }
              .field { display: block; width: 100%; padding: .6rem 1rem; border: 2px solid #B9ADEB; background: #FFF; font-weight: 400; }
              button { margin: 0 .5rem .8rem 0; padding: .6rem 1.6rem; border: 0; font-weight: 700; cursor: pointer; }
              button { background: #FFC933; box-shadow: 0 .3rem #D18F00; }
              button.quiet { background: #DDD5FA; box-shadow: 0 .3rem #B9ADEB; }
              button.danger { background: #D42A4C; box-shadow: 0 .3rem #931A33; color: #FFF; }
              button:active { transform: translateY(.3rem); box-shadow: none; }
              .notice { padding: .7rem 1rem; border-radius: 1rem; background: #FFF1C7; }
              .notice.good { background: #D3F5DE; color: #0D5426; }
              .notice.bad { background: #FFDDE3; color: #931A33; }
              .code { padding: 1rem 0; border-radius: 1rem; background: #1C1465; color: #FFC933; text-align: center; }
              .code { font-size: 2.6rem; font-weight: 800; letter-spacing: .2em; overflow-wrap: anywhere; user-select: all; }
            </style>
            <main>
            <h1>{{heading}}</h1>
            {{body}}
            </main>
            </html>
            """);
    }
}
