using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Questions;

/// <summary>Chooses questions so that none comes again before the player has seen the category's others.</summary>
sealed class QuestionDealer(Database database, GameContent content)
{
    public Question[] Deal(Player player, Category category, int count, int? categoryGameId = null)
    {
        var questions = Deck(category, [player]).Take(count).ToArray();
        Record(player, questions, categoryGameId);
        return questions;
    }

    /// <summary>A category's questions: first, at random, those that none of the players has seen, then from the longest ago.</summary>
    public Question[] Deck(Category category, IEnumerable<Player> players)
    {
        var lastDealt = database
            .All<(int Question, long Turn)>(
                "SELECT question_id, MAX(turn) FROM last_deals WHERE player_id IN @ids GROUP BY question_id",
                new { ids = players.Select(player => player.Id).ToArray() })
            .ToDictionary();
        var deck = content.Questions.In(category).Shuffle().OrderBy(question => lastDealt.GetValueOrDefault(question.Id)).ToArray();
        return deck is [] ? throw Refusal.Conflict($"The category {category.Code} has no questions.") : deck;
    }

    public void Record(Player player, IEnumerable<Question> questions, int? categoryGameId = null) => database.Execute(
        "INSERT INTO dealt_questions (player_id, question_id, category_game_id) VALUES (@playerId, @Id, @categoryGameId)",
        questions.Select(question => new { playerId = player.Id, question.Id, categoryGameId }));

    /// <summary>Takes back the questions that a category game was given but never reached.</summary>
    public void TakeBack(Player player, int categoryGameId, int shown) => database.Execute(
        """
        DELETE FROM dealt_questions WHERE id IN (
          SELECT id FROM dealt_questions WHERE player_id = @Id AND category_game_id = @categoryGameId ORDER BY id LIMIT -1 OFFSET @shown)
        """, new { player.Id, categoryGameId, shown });
}
