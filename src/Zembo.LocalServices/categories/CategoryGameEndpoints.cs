/*
 * Runs a category game from start to result. Start spends a life and creates the row whose id ties
 * later requests and dealt questions to the game, DealMore adds batches while the row has no end
 * time, and End settles it. The end time is the state that all this turns on: once it is set, no
 * more questions are dealt and a repeated result is not counted again.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Questions;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Categories;

/// <summary>The category game: it costs a life, is dealt questions in batches, and reports its own result.</summary>
sealed class CategoryGameEndpoints(
    Database database, PlayerStore players, QuestionDealer dealer, CategoryResults results, GameContent content, Clock clock) : IEndpoints
{
    const int BatchSize = 20;
    const int MostAnswers = 10_000;
    /// <summary>
    /// Comes to 200,000, the largest score that Settle accepts.
    /// </summary>
    const int HighestScore = 20 * MostAnswers;

    public void Map(Api api)
    {
        api.ForPlayer("/categoryNewGame", Start);
        api.ForPlayer("/categoryGetNewQuestions", DealMore);
        api.ForPlayer("/categoryEndGame", End);
    }

    object Start(Player player, ApiRequest request)
    {
        var category = content.Catalogue.Get(request.Int("category_id"));
        if (!player.TrySpendLife())
            throw Refusal.Conflict("The player has no lives.");

        // TrySpendLife changes the player object, so the loss of the life has to be saved here.
        players.Save(player);
        var id = database.One<int>(
            "INSERT INTO category_games (player_id, category_id) VALUES (@Id, @categoryId) RETURNING id",
            new { player.Id, categoryId = category.Id });
        var order = string.Join(',', content.Catalogue.DrawOrder(category).Select(subject => subject.Name));
        return new
        {
            Game = new { Id = id, UserId = player.Id, CategoryOrder = order, QuestionIndex = 0, CategoryId = category.Id },
            QuestionsData = dealer.Deal(player, category, BatchSize, id),
            Category = new CategoryReply(category, results.Board(category).RowOf(player)),
        };
    }

    object DealMore(Player player, ApiRequest request)
    {
        var game = GameOf(player, request);
        return game.EndedAt is null
            ? new { Questions = dealer.Deal(player, content.Catalogue.Get(game.CategoryId), BatchSize, game.Id) }
            : throw Refusal.Conflict("The game is over.");
    }

    /// <summary>The game sends a result again when it missed the reply; that changes nothing and is answered alike.</summary>
    object End(Player player, ApiRequest request)
    {
        var game = GameOf(player, request);
        var category = content.Catalogue.Get(game.CategoryId);
        // A repeat returns the stored title and skips Settle, so its score and coins are not even
        // read.
        var title = game.EndedAt is null ? Settle(player, game, category, request) : game.NewTitle;
        return new { User = new UserReply(player, clock), UserRank = results.Board(category).RowOf(player), NewProfileItem = title };
    }

    /// <returns>The highest title that the game earned, or the empty text.</returns>
    string Settle(Player player, Game game, Category category, ApiRequest request)
    {
        var score = request.Int("score", max: HighestScore);
        var correct = request.Int("correct", max: MostAnswers);

        // A game that was cut short is reported later, without these two. A time-out counts as -1 second.
        var wrong = request.OptionalInt("wrong", max: MostAnswers);
        var seconds = request.OptionalInt("duration", min: -MostAnswers);

        // Has to be read before the update below ends the game, or this game's answers could count
        // as earlier ones. With 90 correct before and 20 now, the title is the last one earned by
        // 110 but not by 90, which relies on TitlesEarnedBy listing titles from lowest to highest.
        var before = results.TallyOf(player, category).Correct;
        var title = category.TitlesEarnedBy(before + correct).Except(category.TitlesEarnedBy(before)).LastOrDefault()?.Id ?? "";
        database.Execute(
            """
            UPDATE category_games SET score = @score, correct = @correct, wrong = IFNULL(@wrong, 0), seconds = MAX(@seconds, 0),
              new_title = @title, ended_at = @Now
            WHERE id = @Id
            """, new { score, correct, wrong, seconds, title, clock.Now, game.Id });

        // With 12 correct and 3 wrong, 16 questions count as shown, one more than were answered.
        // Without a wrong count the number is unknown, so nothing is taken back.
        if (wrong is not null)
            dealer.TakeBack(player, game.Id, shown: correct + wrong.Value + 1);

        // The game reports its whole balance, so this replaces the coins instead of adding to
        // them.
        player.Coins = request.Int("coin", max: Player.MaxCoins);
        players.Award(player, score);
        return title;
    }

    /// <summary>
    /// Matching the player as well makes another player's game look the same as one that does not
    /// exist.
    /// </summary>
    Game GameOf(Player player, ApiRequest request) => database.Find<Game>(
        "SELECT * FROM category_games WHERE id = @game AND player_id = @Id", new { game = request.Int("game_id"), player.Id })
        ?? throw Refusal.NotFound("The player has no such game.");

    sealed class Game
    {
        public int Id { get; init; }
        public int CategoryId { get; init; }
        public string NewTitle { get; init; } = "";
        /// <summary>
        /// Null for as long as the game is running.
        /// </summary>
        public long? EndedAt { get; init; }
    }
}
