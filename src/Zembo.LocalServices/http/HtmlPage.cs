using System.Net;
using Microsoft.AspNetCore.Http;

namespace Zembo.LocalServices.Http;

/// <summary>The frame of every page that the services show in a browser.</summary>
static class HtmlPage
{
    /// <param name="body">Markup: outside text in it must already be escaped.</param>
    public static Task Write(HttpContext context, string title, string body)
    {
        var heading = WebUtility.HtmlEncode(title);
        context.Response.ContentType = "text/html; charset=utf-8";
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
            </style>
            <main>
            <h1>{{heading}}</h1>
            {{body}}
            </main>
            </html>
            """);
    }
}
