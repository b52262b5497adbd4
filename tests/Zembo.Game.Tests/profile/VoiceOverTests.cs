namespace Zembo.Game.Tests;

public sealed class VoiceOverTests
{
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(false, "open", true)]
    [InlineData(true, "closed", false)]
    [InlineData(true, "open", true)]
    public void A_stored_choice_holds_at_the_start_without_a_question(bool readerIsOn, string stored, bool speaks)
    {
        using var game = Start(readerIsOn, stored);

        Assert.Equal((speaks, stored, null), (ScreenReader.Enabled, Stored.Settings.GetString("voiceOver"), game.Box));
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
        for (var i = 0; i < 2; i++)
        {
            var question = game.WaitForQuestion().data;
            Choose(game, OptionButton.PunctuationForVoiceov(question.option_a));
            Assert.Contains(OptionButton.PunctuationForVoiceov(question.question_text), game.Platform.Spoken);
        }

        game.Tap(Key.Escape);
        Choose(game, "Evet");
        game.WaitForPage(PageNames.SpeedyFinish);
        Assert.Contains("2 doğru cevap verdin.", game.Platform.Spoken[^1], StringComparison.Ordinal);

        Choose(game, "Anasayfa");
        game.WaitForPage(PageNames.MainMenu);
        Assert.Equal("Ana menü", game.Platform.Spoken[^1]);
    }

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
        game.Run(0.6);
        var heard = game.Platform.Spoken;
        for (var tabs = 0; tabs < 60; tabs++)
        {
            game.Tap(Key.Tab);
            if (game.Host.Focus.Current is Control
                && heard[^1].TrimEnd('.', ' ').EndsWith(words.TrimEnd('.', ' '), StringComparison.OrdinalIgnoreCase))
            {
                game.Tap(Key.Enter);
                game.Run(0.6);
                return;
            }
        }

        Assert.Fail($"Never heard \"{words}\" in: {string.Join(" | ", heard.TakeLast(60).Distinct())}");
    }
}
