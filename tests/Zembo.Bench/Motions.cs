namespace Zembo.Bench;

/// <summary>The pages that are measured, each reached and set moving as a player would.</summary>
internal static class Motions
{
    public static IReadOnlyList<(string Name, Action<Meter> Play)> All { get; } =
    [
        ("main_menu_wheel", Wheel),
        ("categories_scroll", Categories),
        ("question_options", Options),
        ("race_track", Race),
        ("wrong_answers_scroll", WrongAnswers),
        ("page_switch", PageSwitch),
    ];

    private static void Wheel(Meter meter)
    {
        using var game = TestGame.AtMainMenu();
        meter.Show(game);
        meter.Record(() => game.Run(60));
    }

    private static void Categories(Meter meter)
    {
        using var game = TestGame.AtMainMenu();
        meter.Show(game);
        game.OpenCategories();
        meter.Record(() => Browse(game, swipes: 2, rounds: 3));
    }

    /// <summary>From the frame that gives the options their new texts until they rest, for each of a game's questions.</summary>
    private static void Options(Meter meter)
    {
        using var game = TestGame.AtMainMenu();
        meter.Show(game);
        game.Play();
        for (var question = 0; question < 10; question++)
        {
            game.AnswerCorrectly();
            game.RunUntil(() => game.Sounds[^1] == "NewQuestion");
            game.Run(0.2);
            meter.Record(() => game.Run(0.75));
        }
    }

    /// <summary>From each reveal until the five markers have moved on and their points are counted.</summary>
    private static void Race(Meter meter)
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.QuickPlay(players: 5);
        room.Seat(4);
        game.Run(2);
        meter.Show(game);
        room.Start();
        for (var question = 0; question < 6; question++)
        {
            room.Pick();
            game.Run(1);
            meter.Record(() =>
            {
                room.Reveal(19 - question, 10 + question, 14, 8 + (2 * question), 17);
                game.Run(2.5);
            });
            room.Next();
        }
    }

    private static void WrongAnswers(Meter meter)
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        game.SkipEventQuestions(30);
        game.OpenEvents();
        game.OpenEvent();
        game.StartEvent();
        game.AnswerWrongly(10);
        game.CloseInfoCard();
        game.AnswerWrongly(10);
        game.WaitForPage(PageNames.EventFinish);
        game.Run(7);
        meter.Show(game);
        game.Press("Yanlışlarım");
        game.Run(1);
        meter.Record(() => Browse(game, swipes: 7, rounds: 1));
    }

    /// <summary>Between the main menu and the categories, the first visit included.</summary>
    private static void PageSwitch(Meter meter)
    {
        using var game = TestGame.AtMainMenu();
        meter.Show(game);
        game.Run(1);
        meter.Record(() =>
        {
            for (var visit = 0; visit < 6; visit++)
            {
                game.OpenCategories();
                game.Press("Geri");
                game.WaitForPage(PageNames.MainMenu);
            }
        });
    }

    /// <summary>Swipes down a list and back, letting it glide after each swipe.</summary>
    private static void Browse(Stage game, int swipes, int rounds)
    {
        Vector2 low = new(540, 400), high = new(540, 1300);
        for (var swipe = 0; swipe < 2 * swipes * rounds; swipe++)
        {
            var (from, to) = swipe / swipes % 2 == 0 ? (low, high) : (high, low);
            game.Drag(from, to, frames: 20);
            game.Run(0.6);
        }
    }
}
