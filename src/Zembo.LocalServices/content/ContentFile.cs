/*
 * Reads one content file as text, lines or JSON and turns read and parse failures into an
 * InvalidDataException that starts with the file's path. Callers use the same Fault for their own
 * checks, so a bad file is reported the same way wherever the problem is found.
 */
using System.Text.Json;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Content;

/// <summary>A file of the content folder, whose faults name it.</summary>
sealed class ContentFile(string folder, string name)
{
    public string ReadText()
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, name));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw Fault(fault.Message);
        }
    }

    public string[] ReadLines() => ReadText().ReplaceLineEndings("\n").Split('\n');

    public T ReadJson<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(), Wire.Json) ?? throw Fault("it holds nothing");
        }
        catch (JsonException fault)
        {
            // JsonException counts lines from 0 and editors from 1, hence the added 1. An unknown
            // line stays null, and Fault then leaves it out.
            throw Fault(fault.Message, (int?)fault.LineNumber + 1);
        }
    }

    public void RequireUnique<T>(IEnumerable<T> values, string what) where T : notnull
    {
        foreach (var (value, _) in values.CountBy(value => value).Where(entry => entry.Value > 1))
            throw Fault($"the {what} {value} is used twice");
    }

    public InvalidDataException Fault(string reason, int? line = null) =>
        new($"{Path.Combine(folder, name)}{(line is null ? "" : $", line {line}")}: {reason}");
}
