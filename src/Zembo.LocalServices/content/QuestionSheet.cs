/*
 * Turns the question sheet into a list of questions, stopping at the first bad row. Read checks
 * the header, then splits, parses and checks the rows one by one. Parse does not throw on a bad
 * number but lets it through as 0, so FaultOf must run on a question before it is used.
 */
namespace Zembo.LocalServices.Content;

/// <summary>Reads the tab-separated question sheet. A bad row is reported with its line number.</summary>
static class QuestionSheet
{
    static readonly string[] Columns =
    [
        "id", "question_text", "option_a", "option_b", "option_c", "option_d", "category", "category_2", "category_3", "sub_category",
        "sub_category_2", "sub_category_3", "local_content", "dif", "source", "lenght", "status", "comment_1", "control1", "comment_2",
    ];

    public static List<Question> Read(ContentFile file, Catalogue catalogue)
    {
        var lines = file.ReadLines();
        // Cells are found by their position in Columns, so the header must match it exactly, in
        // names and order.
        if (!Cells(lines[0]).SequenceEqual(Columns))
            throw file.Fault($"the columns must be {string.Join(", ", Columns)}", line: 1);

        var questions = new List<Question>();
        var ids = new HashSet<int>();
        foreach (var (index, line) in lines.Index().Skip(1).Where(row => row.Item != ""))
        {
            var cells = Cells(line);
            if (cells.Length != Columns.Length)
                throw file.Fault($"{cells.Length} cells instead of {Columns.Length}", index + 1);

            var question = Parse(cells);
            if (FaultOf(question, catalogue, isNewId: ids.Add(question.Id)) is { } reason)
                throw file.Fault(reason, index + 1);

            questions.Add(question);
        }

        return questions;
    }

    static string[] Cells(string line) => line.Split('\t', StringSplitOptions.TrimEntries);

    static Question Parse(string[] cells)
    {
        string Text(string column) => cells[Array.IndexOf(Columns, column)];
        // Text that is no number becomes 0, which FaultOf rejects both as an id and as a dif.
        int Number(string column) => int.TryParse(Text(column), out var number) ? number : 0;

        return new Question(
            Number("id"), Text("question_text"), Text("option_a"), Text("option_b"), Text("option_c"), Text("option_d"),
            Text("category"), Text("category_2"), Text("category_3"), Text("sub_category"), Text("sub_category_2"), Text("sub_category_3"),
            Number("dif"), Text("source"));
    }

    /// <summary>
    /// The arms are tried from top to bottom, so the first fault found is the one reported. An
    /// unknown category is null and, like a mix, is caught by the "not { Mixes: [] }" arm; the arms
    /// below it can count on a plain category. A row with C filled and D empty counts as four
    /// options and fails as "an option is empty".
    /// </summary>
    static string? FaultOf(Question question, Catalogue catalogue, bool isNewId) => catalogue.Find(question.Category) switch
    {
        _ when question.Id <= 0 => "the id must be a whole number above 0",
        _ when !isNewId => $"the id {question.Id} is used twice",
        _ when question.QuestionText == "" => "the question has no text",
        _ when question.Difficulty is < 1 or > 3 => "dif must be 1, 2 or 3",
        _ when question.Options.Contains("") => "an option is empty",
        _ when question.Options.Distinct().Count() < question.Options.Length => "two options are the same",
        not { Mixes: [] } => $"\"{question.Category}\" is not a category with questions of its own",
        { TwoOptions: true } when question.Options is not (["Doğru", "Yanlış"] or ["Yanlış", "Doğru"]) =>
            "the options of a true/false question must be Doğru and Yanlış",
        { TwoOptions: false } when question.Options.Length != 4 => "the question needs four options",
        _ => null,
    };
}
