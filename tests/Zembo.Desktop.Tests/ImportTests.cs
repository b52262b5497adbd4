/*
 * Covers the path from a tab-separated question sheet to the generated C# source. The first test
 * parses rows directly, and the others run the whole import against a canned server and a
 * temporary folder. `Import` returns the path of the generated file, or lets the reader's
 * exception through when the import fails.
 */
namespace Zembo.Desktop.Tests;

public sealed class ImportTests
{
    [Fact]
    public void Broken_rows_are_joined_and_every_line_that_forms_none_is_reported()
    {
        string[] lines =
        [
            "id\ttext\tdif\r", "1\tWhole\t1\r", "2\tBro", "ken\t2", "3\tOver\tlong\tline", "4\tAfter ", "it\t3", "5\tStray", "6\tWhole\t1",
            "\tNo id\t1", "1\tTwin\t1", "7\tUnfin", "ished", "",
        ];

        var sheet = new QuestionSheet(string.Join('\n', lines));

        Assert.Equal(["1 Whole", "2 Broken", "4 After it", "6 Whole"], sheet.Questions.Select(row => $"{row.Key} {row.Value[1]}"));
        Assert.Equal(["Line 5", "Line 8", "Line 11", "Lines 12 to 13"], sheet.Problems.Select(problem => problem.Split(':')[0]));
    }

    [Fact]
    public void The_import_replaces_the_file_with_the_sheet_as_literals()
    {
        using var folder = new TemporaryFolder();
        // A first import leaves a file with the column "old", so that its absence below shows
        // replacement rather than appending.
        Import("id\told\n", folder);

        var source = File.ReadAllText(Import(" id \tclass\t\n 7 \t \"); Run(\\\"x \tunnamed\n", folder));

        Assert.Contains("public string @class = @_class;", source);
        // `{0}` stands for two quotes, which is how a verbatim string writes one. The cell's own
        // quote thus cannot end the literal, and the cell under the empty heading is left out.
        Assert.Contains("""[@"7"] = new(@"7", @"{0}); Run(\{0}x"),""".Replace("{0}", "\"\""), source);
        Assert.DoesNotContain("@old", source);
    }

    [Theory]
    [InlineData("id\tx; static void Run() {} string y\n", 200, "column 2 is not a plain identifier")]
    [InlineData("id,text\n", 200, "column 1 is not a plain identifier")]
    [InlineData("id\ttext\ttext \n", 200, "column 3 is already taken")]
    [InlineData("id\tAllQuestions\n", 200, "column 2 is already taken")]
    [InlineData("key\ttext\n", 200, "no column named id")]
    [InlineData("", 200, "Cant read element.")]
    [InlineData("id\n1\n", 404, "404")]
    public void A_failed_import_writes_nothing(string body, int status, string reason)
    {
        using var folder = new TemporaryFolder();

        Assert.Contains(reason, Assert.Throws<CommandException>(() => Import(body, folder, status)).Message);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    private static string Import(string body, TemporaryFolder folder, int status = 200)
    {
        using var server = new CannedServer(body, status);
        new QuestionsReader(new Uri(server.Ports.Root), folder.Path, TextWriter.Null, TextWriter.Null).StartReading();
        return Path.Combine(folder.Path, "Scripts", "QuestionData.cs");
    }
}
