namespace Zembo.LocalServices.Http;

/// <summary>The strip on a page that tells how its form fared.</summary>
sealed record Notice(string Text, bool IsError)
{
    public string Markup => $"""<p class="notice {(IsError ? "bad" : "good")}" role="alert">{HtmlPage.Escape(Text)}</p>""";

    public static Notice Done(string text) => new(text, IsError: false);

    public static Notice Error(string text) => new(text, IsError: true);
}
