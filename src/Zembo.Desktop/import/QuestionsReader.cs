/*
 * Turns a downloaded sheet into a C# source file. StartReading blocks on ReadValues, which
 * downloads the text, has QuestionSheet parse it and QuestionSource generate code from it, and
 * writes only after all of these have succeeded. Failed downloads and disk errors surface as
 * CommandException, with a message for the user.
 */
using System.Diagnostics;
using System.Text;

namespace Zembo.Desktop;

/// <summary>Downloads the question sheet and writes it as <c>Scripts/QuestionData.cs</c>. A failure leaves the old file alone.</summary>
/// <param name="url">The sheet's tab-separated export.</param>
/// <param name="warnings">Told of each line that is left out.</param>
internal sealed class QuestionsReader(Uri url, string dataFolder, TextWriter log, TextWriter warnings)
{
    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes. HttpClient fails a longer body with
    /// HttpRequestException, which Download translates.
    /// </summary>
    private const int MostBytes = 16 << 20;

    /// <summary>
    /// Covers the whole download, body included. Running out raises an OperationCanceledException,
    /// which Download also translates.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// GetResult rethrows a CommandException as it is, where Wait would wrap it in an
    /// AggregateException.
    /// </summary>
    public void StartReading() => ReadValues().GetAwaiter().GetResult();

    public async Task ReadValues()
    {
        var clock = Stopwatch.StartNew();
        log.WriteLine("Read Values");
        var body = await Download();
        if (body.Length == 0)
            throw new CommandException("Cant read element.");

        // Only the logged copy is filtered; the parser gets the body unchanged.
        log.WriteLine(Printable(body));
        // Throws on an unusable header, before anything is written. Faulty rows do not stop the
        // run and are only reported.
        var sheet = new QuestionSheet(body);
        sheet.Problems.ForEach(warnings.WriteLine);
        log.WriteLine("string builder done");

        var source = QuestionSource.Generate(sheet);
        // Made absolute so that the messages show the real place even when dataFolder is relative.
        var path = Path.GetFullPath(Path.Combine(dataFolder, "Scripts", $"{QuestionSource.RecordName}.cs"));
        Write(path, source.ToString());
        log.WriteLine($"{sheet.Questions.Count} questions written to {path}");
        log.WriteLine(FormattableString.Invariant($"Done {source.Capacity} {clock.Elapsed.TotalSeconds:0.00}"));
    }

    /// <summary>Control characters in a download could steer the terminal.</summary>
    private static string Printable(string text) => string.Concat(text.Where(letter => letter is '\t' or '\n' || !char.IsControl(letter)));

    private static void Write(string path, string source)
    {
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(source));
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw new CommandException($"{path} cannot be written: {error.Message}");
        }
    }

    private async Task<string> Download()
    {
        using var http = new HttpClient(new Network(_ => Task.CompletedTask))
        {
            Timeout = Patience,
            MaxResponseContentBufferSize = MostBytes,
        };
        try
        {
            return await http.GetStringAsync(url);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            // InvalidOperationException is what HttpClient throws for an address that is not
            // absolute, or a reply with an unknown character set.
            throw new CommandException($"The sheet cannot be downloaded: {error.Message}");
        }
    }
}
