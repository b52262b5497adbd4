using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Content;

/// <summary>The categories, in their groups.</summary>
sealed class Catalogue
{
    const string MixedCode = "Mixed";

    public Catalogue(ContentFile file)
    {
        Groups = file.ReadJson<CategoryGroup[]>();
        Categories = [.. Groups.SelectMany(group => group.Categories)];
        file.RequireUnique(Categories.Select(category => category.Id), "id");
        file.RequireUnique(Categories.Select(category => category.Code), "code");

        foreach (var category in Categories)
        {
            if (category.Titles.Length is not (0 or 3))
                throw file.Fault($"{category.Code} must have three titles or none");
            if (category.Mixes.Any(code => Find(code) is not { TwoOptions: false, Mixes: [] }))
                throw file.Fault($"{category.Code} can only mix plain four-option categories");
        }

        Mixed = Find(MixedCode) ?? throw file.Fault($"the category {MixedCode} is missing");
    }

    public IReadOnlyList<CategoryGroup> Groups { get; }
    public IReadOnlyList<Category> Categories { get; }

    /// <summary>General knowledge: where the daily question and the contests' questions come from.</summary>
    public Category Mixed { get; }

    public Category? Find(string code) => Categories.FirstOrDefault(category => category.Code == code);

    public Category Get(int id) =>
        Categories.FirstOrDefault(category => category.Id == id) ?? throw Refusal.NotFound($"There is no category {id}.");

    /// <summary>The seven subjects that a game in a category turns through: a mix's members in a new order, or itself each time.</summary>
    public Category[] DrawOrder(Category category)
    {
        var subjects = category.Mixes is [] ? [category] : category.Mixes.Select(code => Find(code)!).Shuffle().ToArray();
        return [.. Enumerable.Range(0, 7).Select(turn => subjects[turn % subjects.Length])];
    }
}
