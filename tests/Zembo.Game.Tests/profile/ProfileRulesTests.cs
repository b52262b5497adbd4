/*
 * Pins down the pure rules behind the profile display: which frame belongs to a level, which
 * picture an avatar key draws, how scores are shortened and how a share becomes a fill and a
 * percentage. The frame and avatar tests need a Stage to hold nodes, while the score and share
 * tests call the code directly. Expected sprites are compared by reference through Pictures.Get.
 */
namespace Zembo.Game.Tests;

public sealed class ProfileRulesTests
{
    /// <summary>
    /// Both ends of a range are inclusive and adjoining rows meet without a gap, so moving one
    /// boundary breaks two rows; -1 shares the default frame with level 1.
    /// </summary>
    [Theory]
    [InlineData("default", -1, 1)]
    [InlineData("bronz_1", 2, 4)]
    [InlineData("bronz_2", 5, 7)]
    [InlineData("bronz_3", 8, 9)]
    [InlineData("gumus_1", 10, 16)]
    [InlineData("gumus_2", 17, 23)]
    [InlineData("gumus_3", 24, 29)]
    [InlineData("altin_1", 30, 34)]
    [InlineData("altin_2", 35, 39)]
    [InlineData("altin_3", 40, 500)]
    public void Each_frame_covers_its_levels(string frame, int from, int to)
    {
        using var stage = new Stage(() => new Node());
        var avatars = new UserAvatar();
        Assert.All([from, to], level => Assert.Same(Pictures.Get($"frames/{frame}"), avatars.GetFrameSprite(level)));
    }

    [Theory]
    [InlineData("2_3", "female_3")]
    [InlineData("5", "male_5")]
    [InlineData("2_x", "male_0")]
    [InlineData("2_9", "male_0")]
    [InlineData("1_-1", "male_0")]
    [InlineData(null, "male_0")]
    public void Any_key_draws_a_picture_and_an_unknown_title_draws_none(string? key, string picture)
    {
        using var stage = new Stage(() => new Node().With(new UserAvatar()).With(new AvatarView(100)));
        stage.Step();
        var view = stage.Find<AvatarView>("Avatar Mask");
        // Dressing the view first gives the second call an item to hide and a frame to keep: level
        // -1 leaves altin_1 from level 30 in place.
        UserAvatar.instance.EquipAvatar("1_1", "tarih_3", 30, view);
        Assert.True(view.Item.Active);

        UserAvatar.instance.EquipAvatar(key, "yok_7", -1, view);

        Assert.Same(Pictures.Get($"avatars/{picture}"), view.Picture.Sprite);
        Assert.False(view.Item.Active || view.Background.Active);
        Assert.Same(Pictures.Get("frames/altin_1"), view.Frame.Sprite);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999_999, "999,999")]
    [InlineData(12_345_678, "12,345,678")]
    [InlineData(1_400_000_000, "1B")]
    [InlineData(1_500_000_000, "2B")]
    public void Points_are_grouped_and_billions_rounded(int score, string text) =>
        Assert.Equal(text, LeaderbordController.shortThisPoints(score));

    /// <summary>
    /// Unequal, non-zero parts are drawn between 0.1 and 0.9, so 3 of 100 still shows and 99 of 100
    /// is not full. Percentages round up, 1 of 3 giving 34, yet 3 of 10 must stay exactly 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 100, 0.1f, 3)]
    [InlineData(99, 100, 0.9f, 99)]
    [InlineData(5, 5, 1, 100)]
    [InlineData(1, 3, 0.333f, 34)]
    [InlineData(3, 10, 0.3f, 30)]
    public void A_share_stays_visible_and_rounds_up(int part, int whole, float drawn, int percent)
    {
        var share = new Share(part, whole);
        Assert.Equal(drawn, share.Drawn, 0.001f);
        Assert.Equal(percent, share.Percent);
    }
}
