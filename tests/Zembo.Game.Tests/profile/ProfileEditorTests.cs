/*
 * Checks the profile editor of a signed-in player: name, picture, titles and badges, and which
 * changes are kept or dropped. Each test opens the editor from the main menu, presses through its
 * tabs, and then compares the player's data with the requests sent. Saving is the step that sends
 * the changes to the service; leaving through the background drops a picture that was only tried
 * on. The first test also starts a second game on the same world, to show that what was saved is
 * really stored there.
 */
namespace Zembo.Game.Tests;

public sealed class ProfileEditorTests
{
    /// <summary>
    /// Shared by the tests and not changed by them: the one that needs its own world makes a copy
    /// using with.
    /// </summary>
    private static readonly Launch SignedIn = new() { Account = "Deniz" };

    [Fact]
    public void A_new_name_picture_and_title_show_on_the_leaderboard_after_a_restart()
    {
        // Outlives both games, so closing the first and starting the second acts as a restart. The
        // second launch names no account and has only what the world kept.
        using var world = new TestWorld();
        using (var first = TestGame.AtMainMenu(SignedIn with { World = world }))
        {
            first.RecordGame(category: 3, correct: 25);
            first.OpenProfileEditor();
            // The text is added to the name already there, and the emoji is dropped: what is saved
            // is Deniz Çağ.
            first.Type("NameField", " Çağ🎉");
            first.Press("Resimler");
            first.Press("Kadın 9");
            first.Press("Unvanlar");
            first.Press("Kâtip");
            first.Press("Kaydet");
            first.RunUntil(() => first.CanPress("Ayarlar"));
            Assert.Equal("Deniz Çağ", first.Network.SentTo("/updateUser")[^1]["username"]);
        }

        using var game = TestGame.AtMainMenu(new Launch { World = world });
        game.OpenLeaderboards();
        var row = GameData.instance.listedLeaderboardItems[0];
        // Picture codes count from zero, so the ninth picture of the second group is 2_8.
        Assert.Equal(("Deniz Çağ", "2_8", "tarih_1"), (row.username, row.profile_picture, row.profile_item));
        Assert.True(game.Sees("Deniz Çağ"));
    }

    [Fact]
    public void Only_an_owned_title_is_put_on_and_a_second_press_takes_it_off()
    {
        using var game = TestGame.AtMainMenu(SignedIn);
        // 25 right answers earn the first title of this category but not the next one, which takes
        // 250.
        game.RecordGame(category: 1, correct: 25);
        game.OpenProfileEditor();
        game.Press("Unvanlar");
        // One press puts the title on and the next takes it off, back to default. The third goes
        // to a title not yet owned, which changes nothing and only tells how to earn it.
        foreach (var (title, worn) in new[] { ("Gezgin", "cografya_1"), ("Gezgin", "default"), ("Seyyah", "default") })
        {
            game.Press(title);
            Assert.Equal(worn, GameData.instance.currentUser!.profile_item);
        }

        Assert.True(game.Sees("Coğrafya kategorisinde 250 soru bil Seyyah unvanını kazan!"));
        // Titles are loaded once for all three presses, and only one of the presses is logged.
        Assert.Single(game.Network.SentTo("/getProfileItems"));
        Assert.Single(game.Facilities.Analytics.Named("title"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_was_only_tried_on_is_dropped(bool backToTheEditorFirst)
    {
        using var game = TestGame.AtMainMenu(SignedIn);
        game.OpenProfileEditor();
        game.Press("Resimler");
        game.Press("Erkek 4");
        if (backToTheEditorFirst)
            game.Tap(Key.Escape);
        game.TapBackground();
        game.RunUntil(() => game.CanPress("Ayarlar"));

        Assert.Equal("1_0", GameData.instance.currentUser!.profile_picture);
        // Settings must still open and take a press after the change was dropped.
        game.OpenSettings();
        game.Press("Ses");
    }

    [Theory]
    [InlineData("Unvanlar", "/getProfileItems", "Gezgin")]
    [InlineData("Rozetler", "/events/badges", "Henüz rozetin yok")]
    public void A_tab_that_fails_to_load_is_asked_for_again(string tab, string path, string shown)
    {
        using var game = TestGame.AtMainMenu(SignedIn);
        game.OpenProfileEditor();
        // A request that never gets an answer and a reply of null must end alike: with the box, no
        // loading sign and an empty tab. A failed load must not count as done, or the last press
        // would ask for nothing.
        foreach (var fault in new[] { Fault.Hang, Fault.Reply("null") })
        {
            game.Network.Fail(path, fault, times: 1);
            game.Press(tab);
            game.WaitForBox("Sunucu bağlantı hatası");
            game.Press("Kapat");
            game.Run(0.5);
            Assert.False(game.IsLoading || game.Sees(shown));
        }

        game.Press(tab);
        game.RunUntil(() => game.Sees(shown));
    }

    [Fact]
    public void Badges_of_one_name_share_an_entry_with_their_count()
    {
        using var game = TestGame.AtMainMenu(SignedIn);
        game.Network.Edit("/events/badges", _ => """{"event_badges":[{"name":"A","icon":"anadolu"},{"name":"B"},{"name":"A"}]}""");
        game.OpenProfileEditor();
        game.Press("Rozetler");
        // Taken before anything has loaded, and filled as the badges arrive; the wait below
        // watches its count.
        var entries = UserAvatar.instance.badges.Content.Children;
        game.RunUntil(() => entries.Count > 0);

        // Entries keep the order in which their names first came. A came twice and shows 2; a
        // single badge shows no number.
        Assert.Equal(
            [("A", "2"), ("B", "")],
            entries.Select(entry => (entry.Find<Label>("Image/Text").Text, entry.Find<Label>("Image/BadgeCountText").Text)));
    }

    [Theory]
    [InlineData("/!~debug", true)]
    [InlineData("/!~unknown", false)]
    public void A_developer_command_is_run_but_neither_saved_nor_logged(string command, bool switchesDebugOn)
    {
        using var game = TestGame.AtMainMenu(SignedIn);
        // Counted beforehand, since only saves made from here on matter.
        var saves = game.Network.SentTo("/updateUser").Count;
        game.OpenProfileEditor();
        // Sets the field directly, because typing would add the command to the name already there
        // and it would no longer stand alone.
        SettingsController.instance.nameField.Text = command;
        game.Press("Kaydet");
        game.RunUntil(() => game.CanPress("Ayarlar"));

        Assert.Equal(switchesDebugOn, GameData.isRewardedGameDebug);
        // An unknown command is held back as well, so a mistyped one does not end up as the
        // player's name.
        Assert.Equal(saves, game.Network.SentTo("/updateUser").Count);
        Assert.DoesNotContain(game.Log, line => line.Contains(command, StringComparison.Ordinal));
    }
}
