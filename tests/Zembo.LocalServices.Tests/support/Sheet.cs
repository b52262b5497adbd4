/*
 * Loads questions.tsv once from the test's output folder, without its header line, then finds
 * right answers by id and counts rows by category.
 */
namespace Zembo.LocalServices.Tests;

/// <summary>The shipped question sheet, read independently of the service.</summary>
public static class Sheet
{
    static readonly string[][] Rows =
        [.. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "content", "questions.tsv")).Skip(1).Select(line => line.Split('\t'))];

    /// <summary>
    /// Single throws when the id is missing or repeated.
    /// </summary>
    public static string RightAnswer(int id) => Rows.Single(row => row[0] == $"{id}")[2];

    public static int Count(string category) => Rows.Count(row => row[6] == category);
}
