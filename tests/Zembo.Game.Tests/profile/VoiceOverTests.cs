/*
 * Plays the game by ear and keyboard, with the screen reader's spoken lines as the only guide to
 * what has focus. Start prepares the device reader and the stored choice before the main menu
 * appears, since both decide how the game opens. Choose and TryChoose then tab along until the
 * wanted words are heard and press Enter. Around these, the tests check when the question about
 * voice-over is asked, that a whole game can be played, and that focus does not leave what is
 * open.
 */
namespace Zembo.Game.Tests;

public sealed class VoiceOverTests
{
    /// <summary>
    /// A stored choice beats the device's own reader in both directions. With nothing stored and no
    /// reader the game stays silent; the remaining pair, a reader with nothing stored, is the one
    /// that asks.
    /// </summary>
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(false, "open", true)]
    [InlineData(true, "closed", false)]
    [InlineData(true, "open", true)]
    public void A_stored_choice_holds_at_the_start_without_a_question(bool readerIsOn, string stored, bool speaks)
    {
        using var game = Start(readerIsOn, stored);
        game.Run(2);

        Assert.Equal((speaks, stored, null), (ScreenReader.Enabled, Stored.Settings.GetString("voiceOver"), game.Box));
        // Rewarded games must be active, or the event button could be hidden for a reason other
        // than the voice-over.
        Assert.True(GameData.isRewardedGameActive);
        Assert.Equal(!speaks, RewardedGameController.instance.eventButton.Active);
    }

    [Fact]
    public void A_reader_that_is_on_at_the_first_start_asks_and_can_be_switched_off_in_the_settings()
    {
        using var game = Start(readerIsOn: true, stored: "");
        game.WaitForBox("Kullanmak ister misin?");
        Choose(game, "Evet");
        Assert.True(VoiceOverController.IsOpen);

        foreach (var words in new[] { "Ayarlar", "Sesli Asistan" })
            Choose(game, words);
        game.WaitForBox("kapatmak ister misin?");
        Choose(game, "Kapat");

        Assert.False(ScreenReader.Enabled || VoiceOverController.IsOpen);
        Assert.Equal("device-1", game.Facilities.Analytics.Named("voice_over_closed")[0]["user_id"]);
    }

    [Fact]
    public void A_whole_category_game_is_played_by_ear_and_keyboard()
    {
        using var game = Start(readerIsOn: false, stored: "open");
        Choose(game, "Oyna");
        game.WaitForPage(PageNames.Categories);
        Choose(game, "Tarih");
        game.WaitForPage(PageNames.CategoryDetails);
        Choose(game, "Oyna");

        // Two right answers, then wrong ones until the clock has run out.
        for (var answered = 0; game.Page != PageNames.SpeedyFinish; answered++)
        {
            // An upper limit turns a game that never ends into a failure instead of an endless
            // loop.
            Assert.InRange(answered, 0, 80);
            // The clock can run out while the next question is awaited, so either outcome ends the
            // wait.
            game.RunUntil(() => game.Page == PageNames.SpeedyFinish || IsOpen(game), 30, "a question or the end");
            if (game.Page == PageNames.SpeedyFinish)
                break;

            var question = game.Ask(() => GameData.instance.currentQuestion!.data);
            // In the test questions option_a is the right answer and option_b a wrong one, which
            // gives the two right answers expected in the closing line.
            var option = answered < 2 ? question.option_a : question.option_b;
            Assert.Contains(OptionButton.PunctuationForVoiceov(question.question_text), game.Platform.Spoken);
            // The result is ignored on purpose: time may run out while tabbing, the page then
            // changes, and the loop notices that on its next turn.
            TryChoose(game, OptionButton.PunctuationForVoiceov(option));
        }

        game.WaitForPage(PageNames.SpeedyFinish);
        Assert.Contains("Süre doldu.", game.Platform.Spoken);
        Assert.Contains(game.Platform.Spoken, line => line.StartsWith("Oyun bitti.", StringComparison.Ordinal)
            && line.EndsWith("2 doğru cevap verdin.", StringComparison.Ordinal));

        Choose(game, "Anasayfa");
        game.WaitForPage(PageNames.MainMenu);
        Assert.Equal("Ana menü", game.Platform.Spoken[^1]);
    }

    [Fact]
    public void Escape_leaves_a_game_and_the_focus_stays_inside_what_is_open()
    {
        using var game = Start(readerIsOn: false, stored: "open");
        Choose(game, "Ayarlar");
        game.WaitForPage(PageNames.Settings);
        AssertFocusStaysUnder(game, game.Ask(() => PagesController.instance.GetPage(PageNames.Settings, out var page) ? page.Node : null)!);
        Choose(game, "Sesli Asistan");
        game.WaitForBox("kapatmak ister misin?");
        AssertFocusStaysUnder(game, game.Ask(() => MessageBox.instance.Node));
        // Declining to switch off closes the box and must leave the voice-over running for the
        // rest of the test.
        Choose(game, "Aç");
        Assert.Null(game.Box);
        Assert.True(VoiceOverController.IsOpen);

        game.Tap(Key.Escape);
        game.Run(1);
        Choose(game, "Oyna");
        Choose(game, "Tarih");
        Choose(game, "Oyna");
        game.WaitForQuestion();
        game.Tap(Key.Escape);
        game.WaitForBox("");
        AssertFocusStaysUnder(game, game.Ask(() => MessageBox.instance.Node));
        Choose(game, "Evet");
        game.WaitForPage(PageNames.SpeedyFinish);
        Assert.Contains("0 doğru cevap verdin.", game.Platform.Spoken[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Being on the question page is not enough, because the options may still be fading in. All of
    /// them must be usable and more than half visible before keys are sent.
    /// </summary>
    private static bool IsOpen(TestGame game) => game.Page == PageNames.Question && game.Ask(() => QuestionController.instance.IsOpen
        && OptionsController.instance.options.Values.All(option => option is { IsUsable: true, Alpha: > 0.5f }));

    /// <summary>
    /// Tabs forty times and checks after each one, so a single step outside the open node fails, as
    /// does losing the focus altogether.
    /// </summary>
    private static void AssertFocusStaysUnder(TestGame game, Node open)
    {
        for (var tabs = 0; tabs < 40; tabs++)
        {
            game.Tap(Key.Tab);
            var focused = game.Host.Focus.Current;
            Assert.True(focused is not null && game.Ask(() => focused.IsAtOrBelow(open)), $"The focus left for {focused?.Name}");
        }
    }

    /// <summary>
    /// The reader and the stored choice are set after the game is created but before the main menu
    /// is reached, which is when they are taken up. The caller owns the returned game and disposes
    /// it.
    /// </summary>
    private static TestGame Start(bool readerIsOn, string stored)
    {
        var game = TestGame.Start();
        ScreenReader.Enabled = readerIsOn;
        Stored.Settings.SetString("voiceOver", stored);
        game.WaitForPage(PageNames.MainMenu);
        return game;
    }

    /// <summary>Tabs on until a button is read out with these words at its end, and takes it.</summary>
    private static void Choose(TestGame game, string words)
    {
        if (!TryChoose(game, words))
            Assert.Fail($"Never heard \"{words}\" in: {string.Join(" | ", game.Platform.Spoken.TakeLast(60).Distinct())}");
    }

    /// <summary>
    /// Gives up after sixty tabs or as soon as the page changes, and returns false without pressing
    /// anything. Full stops and spaces at the end are dropped and case is ignored, so "Oyna"
    /// matches a line ending in "oyna."; longer labels with the same ending match too, and the
    /// first one reached is taken.
    /// </summary>
    private static bool TryChoose(TestGame game, string words)
    {
        game.Run(0.6);
        // The list is fetched once but read after each tab, so it has to be the one that grows as
        // lines are spoken.
        var (heard, page) = (game.Platform.Spoken, game.Page);
        for (var tabs = 0; tabs < 60 && game.Page == page; tabs++)
        {
            game.Tap(Key.Tab);
            if (game.Host.Focus.Current is Control
                && heard[^1].TrimEnd('.', ' ').EndsWith(words.TrimEnd('.', ' '), StringComparison.OrdinalIgnoreCase))
            {
                game.Tap(Key.Enter);
                game.Run(0.6);
                return true;
            }
        }

        return false;
    }
}
