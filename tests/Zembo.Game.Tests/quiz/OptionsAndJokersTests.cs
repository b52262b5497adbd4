/*
 * Plays questions through the real buttons to check picking an option, the clock around a
 * question's start, and the three jokers. Most tests begin with Playing, which sets the coins and
 * starts a game, then act and read the outcome from the controllers' shared instances. Network
 * faults hold a joker's charge open, so that the state between the press and the reply can be
 * examined. Options is looked up anew at each use and therefore follows the current question.
 */
namespace Zembo.Game.Tests;

public sealed class OptionsAndJokersTests
{
    private static IReadOnlyDictionary<string, OptionButton> Options => OptionsController.instance.options;

    [Fact]
    public void Only_the_first_whole_press_is_a_pick_and_the_right_option_is_shown()
    {
        using var game = Playing();
        var question = game.WaitForQuestion();
        // Index 0 is the right answer and 1 to 3 are wrong ones, whichever keys they landed on.
        // Tests use GetAnswerKey(1) to find a wrong button without knowing the shuffle.
        var (right, wrong) = (Options[question.answer], Options[question.GetAnswerKey(1)]);

        // A press that begins on one option and ends on another picks neither, so the answers must
        // stay unlocked.
        game.Drag(right.WorldRect.Center, wrong.WorldRect.Center);
        Assert.False(OptionsController.instance.answersLocked);

        game.Press(wrong);
        game.Click(right.WorldRect.Center);
        game.Run(1);

        // The single entry holds 1, the index of the wrong option, which proves that the later
        // click on the right one was ignored.
        Assert.Equal(1, Assert.Single(CategoryGame.instance.answerDatas).answer);
        Assert.Equal((Palette.Go, Palette.Stop), (right.Gradient, wrong.Gradient));
    }

    [Fact]
    public void A_pick_just_before_the_question_starts_is_timed_from_it_and_keeps_the_clock_stopped()
    {
        using var game = Playing();
        game.AnswerCorrectly();
        // After the first answer, the next question's options become usable slightly before its
        // clock starts. This waits for exactly that gap.
        game.RunUntil(() => !OptionsController.instance.answersLocked && Options["D"].IsUsable);

        game.Click(Options["D"].WorldRect.Center);
        game.Run(1);

        Assert.Equal(0.5, CategoryGame.instance.answerDatas[1].duration, tolerance: 0.1);
        // The question's start falls within the second just run; it must not set the clock going
        // again once an answer has been picked.
        Assert.False(CategoryGame.instance.isTimeTicking);
    }

    [Fact]
    public void A_question_changed_just_before_it_starts_keeps_the_clock_stopped_until_the_next_one_starts()
    {
        using var game = Playing();
        game.AnswerCorrectly();
        game.RunUntil(() => !OptionsController.instance.answersLocked && game.CanPress("ChangeQuestion"));
        // The time is noted while the clock stands still. It must be unchanged when the
        // replacement question starts, or the change would cost the player time.
        var held = CategoryGame.instance.GameTime;

        game.Press("ChangeQuestion");
        game.Run(1);
        Assert.False(CategoryGame.instance.isTimeTicking || GameController.instance.isGameRunning);

        game.RunUntil(() => CategoryGame.instance.isTimeTicking);
        Assert.Equal(held, CategoryGame.instance.GameTime);
    }

    [Theory]
    [InlineData("Tarih", "DCBA")]
    [InlineData("Doğa", "AB")]
    public void Options_run_down_the_page_in_their_order(string category, string keys)
    {
        using var game = TestGame.AtMainMenu();
        game.Play(category);

        // Sorting by falling Y reads the buttons from the top. Four options run from D down to A,
        // but two run from A to B.
        var downwards = game.Pressable().OfType<OptionButton>().OrderByDescending(button => button.WorldPosition.Y);
        Assert.Equal(keys, string.Concat(downwards.Select(button => button.option)));
    }

    /// <summary>
    /// Each joker costs 400, and having exactly that much is enough.
    /// </summary>
    [Theory]
    [InlineData(399, false)]
    [InlineData(400, true)]
    public void A_joker_needs_its_price(int coins, bool usable)
    {
        using var game = Playing(coins);

        Assert.All(["FiftyFifty", "SecondChance", "ChangeQuestion"], joker => Assert.Equal(usable, game.CanPress(joker)));
    }

    [Fact]
    public void The_same_coins_buy_no_second_joker_while_the_first_is_being_charged()
    {
        using var game = Playing(coins: 400);
        // The charge gets no answer, so the 400 coins are still being spent when the second joker
        // is checked.
        game.Network.Fail("/useJoker", Fault.Hang);

        game.Press("FiftyFifty");

        Assert.False(game.CanPress("SecondChance"));
    }

    [Fact]
    public void A_second_chance_charged_after_its_question_was_answered_does_not_arm_itself_on_the_next()
    {
        using var game = Playing();
        game.Network.Fail("/useJoker", Fault.Hang, times: 1);

        game.Press("SecondChance");
        game.AnswerCorrectly();
        game.WaitForQuestion();
        // The held request has to end first, and the extra half second gives a late success time
        // to take effect. Without both waits the assertion could pass before the risk arises.
        game.RunUntil(() => game.Network.Hanging == 0);
        game.Run(0.5);

        Assert.False(GameController.instance.secondChance);
    }

    [Fact]
    public void Fifty_fifty_and_second_chance_each_work_once_a_game()
    {
        using var game = Playing(coins: 2000);
        var question = game.WaitForQuestion();

        game.Press("FiftyFifty");
        game.Press("SecondChance");
        game.RunUntil(() => GameController.instance.secondChance);
        Assert.Equal(2, Options.Values.Count(option => option.isDisabled));
        Assert.False(Options[question.answer].isDisabled);

        game.AnswerWrongly();
        game.Run(2);
        // The second chance absorbs the wrong pick, so no answer is recorded and the same question
        // can still be answered.
        Assert.Empty(CategoryGame.instance.answerDatas);
        // Two jokers at 400 take 2000 coins to 1200, shown with a dot between the thousands.
        Assert.Equal("1.200", game.Text("ComboBar/CoinBG/Text"));
        game.AnswerCorrectly();
        game.WaitForQuestion();

        // The figures count fifty-fifty, second chance and question change, in that order.
        Assert.Equal("1,1,0", Assert.Single(game.Facilities.Analytics.Named("answer_question"))["jokers"]);
        // The right answer added 5 coins to the 1200. That still covers a third joker, so the two
        // used ones are barred by their use and not by their price.
        Assert.Equal(1205, GameData.instance.currentUser!.coins);
        Assert.Equal((false, false, true), (game.CanPress("FiftyFifty"), game.CanPress("SecondChance"), game.CanPress("ChangeQuestion")));
        Assert.DoesNotContain(Options.Values, option => option.isDisabled);
    }

    [Fact]
    public void A_joker_hops_after_eight_seconds_of_thought()
    {
        using var game = Playing();
        bool Hops() => game.Find("Jokers").Below<JokerButton>().Any(joker => joker.Position.Y > 0);

        game.RunUntil(Hops);

        // The hop comes once 8000 ms have been exceeded; the upper bound leaves 100 ms for the
        // step in which it is noticed.
        Assert.InRange(QuestionController.instance.ElapsedMilliseconds, 8001, 8100);
    }

    [Fact]
    public void With_the_screen_reader_the_game_is_longer_spoken_and_played_by_keyboard()
    {
        using var game = TestGame.AtMainMenu();
        // Has to be switched on before Play, since the longer game time of 150 is already in force
        // at the first question.
        ScreenReader.Enabled = true;
        game.Play();
        var question = game.WaitForQuestion();
        Assert.InRange(CategoryGame.instance.GameTime, 149, 150);

        // Tabs until a wrong option has the focus. The limit of 20 makes an unreachable option
        // fail the test instead of looping forever.
        for (var tabs = 0; tabs < 20 && game.Host.Focus.Current != Options[question.GetAnswerKey(1)]; tabs++)
            game.Tap(Key.Tab);
        game.Tap(Key.Enter);
        game.Run(1);

        Assert.Contains(OptionButton.PunctuationForVoiceov(question.data.question_text), game.Platform.Spoken);
        Assert.Contains(game.Platform.Spoken, said => said.EndsWith(" cevabı seçildi", StringComparison.Ordinal));
        Assert.Contains($"Doğru cevap {question.data.option_a}", game.Platform.Spoken);
        // Each sign is replaced by its word with its own spacing: the dot has a space only before
        // it, hence "nokta5", while the minus has one on both sides.
        Assert.Equal("3 nokta5 eksi 1 soru işareti", OptionButton.PunctuationForVoiceov("3.5-1?"));
    }

    /// <summary>
    /// Coins are set before the game starts, so jokers are judged by them from the first question.
    /// The default of 1000 pays for two jokers.
    /// </summary>
    private static TestGame Playing(int coins = 1000)
    {
        var game = TestGame.AtMainMenu();
        game.ChangePlayer($"coins = {coins}");
        game.Play();
        return game;
    }
}
