using System.Text.RegularExpressions;

namespace Zembo.Desktop;

/// <summary>The questions of a tab-separated export. A text with a line break spreads its row over several lines.</summary>
internal sealed partial class QuestionSheet
{
    // A field of one of these names would clash with the generated record's other members.
    private static readonly string[] TakenNames =
    [
        QuestionSource.RecordName, QuestionSource.TableName, nameof(MemberwiseClone), "Finalize",
        .. typeof(object).GetMethods().Select(method => method.Name),
    ];

    private readonly string[] header;
    private readonly int idColumn;

    /// <exception cref="CommandException">The header cannot become a record.</exception>
    public QuestionSheet(string export)
    {
        var lines = export.Split('\n');
        header = [.. lines[0].Split('\t').Select(cell => cell.Trim())];
        CheckHeader();
        idColumn = Array.IndexOf(header, "id");
        if (idColumn < 0)
            throw new CommandException("The sheet has no column named id.");

        ReadRows(lines);
    }

    /// <summary>The columns' names, each a plain identifier. A column without a name is left out.</summary>
    public IEnumerable<string> Columns => Named(header);

    /// <summary>The cells of each row, one for each of <see cref="Columns"/>, by id.</summary>
    public OrderedDictionary<string, string[]> Questions { get; } = [];

    /// <summary>What was left out, by line number.</summary>
    public List<string> Problems { get; } = [];

    [GeneratedRegex(@"\A[\p{L}_][\p{L}\p{Nd}_]*\z")]
    private static partial Regex PlainIdentifier { get; }

    private static int CellsIn(string text) => text.AsSpan().Count('\t') + 1;

    private IEnumerable<string> Named(string[] cells) => cells.Where((_, column) => header[column].Length > 0);

    private void CheckHeader()
    {
        foreach (var (column, name) in header.Index().Where(cell => cell.Item.Length > 0))
        {
            var fault = !PlainIdentifier.IsMatch(name) ? "is not a plain identifier"
                : TakenNames.Contains(name) || Array.IndexOf(header, name) < column ? "is already taken"
                : null;
            if (fault is not null)
                throw new CommandException($"The name of column {column + 1} {fault}.");
        }
    }

    private void ReadRows(string[] lines)
    {
        var (carry, first) = ("", 0);
        for (var number = 2; number <= lines.Length; number++)
        {
            var line = lines[number - 1];

            // A line that is a whole row, or too much for the row that was begun, is no part of that row.
            if (carry.Length > 0 && (CellsIn(line) == header.Length || CellsIn(carry + line) > header.Length))
                Drop(number - 1);
            if (carry.Length == 0 && line is ("" or "\r"))
                continue;

            (carry, first) = (carry + line, carry.Length == 0 ? number : first);
            if (CellsIn(carry) > header.Length)
            {
                Drop(number);
            }
            else if (CellsIn(carry) == header.Length)
            {
                Take(carry.Split('\t'), first);
                carry = "";
            }
        }

        if (carry.Length > 0)
            Drop(lines[^1].Length == 0 ? lines.Length - 1 : lines.Length);

        void Drop(int last)
        {
            var place = last == first ? $"Line {first}" : $"Lines {first} to {last}";
            Problems.Add($"{place}: left out, with {CellsIn(carry)} cells where a row has {header.Length}.");
            carry = "";
        }
    }

    private void Take(string[] cells, int line)
    {
        var id = cells[idColumn].Trim();
        if (id.Length > 0 && !Questions.TryAdd(id, [.. Named(cells)]))
            Problems.Add($"Line {line}: left out, since an earlier row has its id.");
    }
}
