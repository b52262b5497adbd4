using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zembo.Harness;

/// <summary>
/// The worst case for the layout: once switched on, worlds serve a copy of the content in which every question carries
/// the sheet's longest text and options and every name is stretched, and players take the longest name allowed.
/// </summary>
public static class Longest
{
    /// <summary>As many letters as a name may have, of the widest kind.</summary>
    public const int NameLength = 40;

    private const string WideLetters = "ĞÜŞİÖÇWMWM";
    private const string Filler = "ve Dünya Kültürü Üzerine Büyük Bilgi Yarışması Şampiyonası";

    private static readonly string RealContent = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly Dictionary<string, string> Stretched = [];
    private static readonly Lazy<string> WordyContent = new(WriteWordyContent);

    public static bool IsOn { get; set; }

    /// <summary>The content folder that worlds serve.</summary>
    public static string Content => IsOn ? WordyContent.Value : RealContent;

    /// <summary>The name a player of this name takes: their own first, then wide letters up to the limit.</summary>
    public static string Player(string name) =>
        IsOn ? string.Concat(name, string.Concat(Enumerable.Repeat(WideLetters, NameLength / WideLetters.Length)))[..NameLength] : name;

    /// <summary>The name that the content gives in place of this one.</summary>
    public static string Of(string name) => IsOn && WordyContent.Value is not null ? Stretched.GetValueOrDefault(name, name) : name;

    private static string Stretch(string name, int length)
    {
        var words = new List<string> { name };
        foreach (var word in Filler.Split(' ').TakeWhile(word => string.Join(' ', words).Length + 1 + word.Length <= length))
            words.Add(word);
        return Stretched[name] = string.Join(' ', words);
    }

    private static string WriteWordyContent()
    {
        var folder = Directory.CreateTempSubdirectory("zembo-longest-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        foreach (var file in Directory.EnumerateFiles(RealContent, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(RealContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Rewrite(folder, "catalogue.json", catalogue =>
        {
            foreach (var group in catalogue.AsArray())
            {
                // The main group is known by its name, and draws as the grid of main categories.
                if ((string?)group!["name"] != "Kategoriler")
                    Stretch(group, "name", 30);
                foreach (var category in group["categories"]!.AsArray())
                {
                    // The game names the main categories itself, by their codes.
                    if ((string?)category!["name"] != (string?)category["code"])
                        Stretch(category, "name", 26);
                    foreach (var title in category["titles"]?.AsArray() ?? [])
                        Stretch(title!, "name", 18);
                }
            }
        });
        Rewrite(folder, "contests.json", contests =>
        {
            foreach (var contest in contests.AsArray())
            {
                Stretch(contest!, "name", 36);
                foreach (var prize in contest!["prizes"]!.AsArray())
                    Stretch(prize!, "reward_value", 36);
            }
        });
        foreach (var file in Directory.EnumerateFiles(Path.Combine(folder, "events"), "*.json"))
            Rewrite(folder, Path.GetRelativePath(folder, file), definition =>
            {
                Stretch(definition, "name", 36);
                Stretch(definition, "badge_name", 26);
            });

        WriteWordyQuestions(Path.Combine(folder, "questions.tsv"));
        return folder;
    }

    /// <summary>Every question takes the longest text, and every four-option question the four longest options.</summary>
    private static void WriteWordyQuestions(string path)
    {
        var rows = File.ReadAllLines(path).Select(line => line.Split('\t')).ToList();
        var questions = rows.Skip(1).Where(cells => cells.Length > 5).ToList();
        var text = questions.MaxBy(cells => cells[1].Length)![1];
        var options = questions.SelectMany(cells => cells[2..6]).Distinct().OrderByDescending(option => option.Length).Take(4).ToArray();
        foreach (var cells in questions)
        {
            cells[1] = text;
            if (cells[4] != "")
                options.CopyTo(cells, 2);
        }

        File.WriteAllLines(path, rows.Select(cells => string.Join('\t', cells)));
    }

    private static void Rewrite(string folder, string name, Action<JsonNode> change)
    {
        var path = Path.Combine(folder, name);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root);
        File.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static string Stretch(JsonNode node, string key, int length) => (string)(node[key] = Stretch((string)node[key]!, length))!;
}
