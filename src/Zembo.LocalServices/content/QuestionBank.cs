/*
 * Indexes the checked questions once, at construction, so that later lookups by id or category do
 * not scan the list.
 */
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Content;

/// <summary>Every question, by id and by category.</summary>
sealed class QuestionBank(List<Question> questions, Catalogue catalogue)
{
    readonly Dictionary<int, Question> byId = questions.ToDictionary(question => question.Id);

    /// <summary>
    /// A mix gathers its members' questions: one that mixes A and B holds the rows of both, so a
    /// question can appear under several categories.
    /// </summary>
    readonly Dictionary<int, Question[]> byCategory = catalogue.Categories.ToDictionary(
        category => category.Id,
        category => questions.Where(question => category.Mixes.Append(category.Code).Contains(question.Category)).ToArray());

    public IReadOnlyList<Question> All => questions;

    public IReadOnlyList<Question> In(Category category) => byCategory[category.Id];

    public Question Get(int id) => byId.GetValueOrDefault(id) ?? throw Refusal.NotFound($"There is no question {id}.");
}
