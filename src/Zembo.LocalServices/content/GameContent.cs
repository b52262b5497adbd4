/*
 * Loads the content folder in one pass and keeps the result for the life of the process, keyed by
 * full path. The private constructor makes Of the way in, so callers naming the same folder share
 * one instance.
 */
namespace Zembo.LocalServices.Content;

/// <summary>The content folder, read and checked once and then shared by every server of the process.</summary>
sealed class GameContent
{
    static readonly Dictionary<string, GameContent> Loaded = [];

    GameContent(string folder)
    {
        Catalogue = new Catalogue(new ContentFile(folder, "catalogue.json"));
        // The catalogue must exist first, because the rows are checked against it; the events
        // after this pick their questions from the finished bank.
        Questions = new QuestionBank(QuestionSheet.Read(new ContentFile(folder, "questions.tsv"), Catalogue), Catalogue);
        Events = EventDefinition.ReadAll(folder, Questions);
        Contests = ContestDefinition.ReadAll(new ContentFile(folder, "contests.json"));
        Names = new NameFilter(new ContentFile(folder, "forbidden-words.txt").ReadLines());
        Bundles = new BundleShelf(Path.Combine(folder, "bundles"));
    }

    public Catalogue Catalogue { get; }
    public QuestionBank Questions { get; }
    public IReadOnlyList<EventDefinition> Events { get; }
    public IReadOnlyList<ContestDefinition> Contests { get; }
    public NameFilter Names { get; }
    public BundleShelf Bundles { get; }

    /// <exception cref="InvalidDataException">A file is missing or faulty.</exception>
    public static GameContent Of(string folder)
    {
        folder = Path.GetFullPath(folder);
        // The lock is held while loading, so a second caller waits instead of reading the folder
        // again. A load that throws stores nothing, and the next call tries afresh.
        lock (Loaded)
            return Loaded.GetValueOrDefault(folder) ?? (Loaded[folder] = new GameContent(folder));
    }
}
