namespace Zembo.Game;

// The frame, badge and group that follow from a stored level.
public sealed partial class UserAvatar
{
    private const string PlainFrame = "default";

    public static string level_frame => GetLevelFrameSprite(GameData.existing?.currentUser?.level ?? 0);

    /// <summary>Quick play matches players of one group. Beginners count as bronze.</summary>
    public static string level_group => level_frame == PlainFrame ? "bronz" : Metal(level_frame);

    /// <summary>The name of the level's frame.</summary>
    public static string GetLevelFrameSprite(int level) => level switch
    {
        < 2 => PlainFrame,
        < 5 => "bronz_1",
        < 8 => "bronz_2",
        < 10 => "bronz_3",
        < 17 => "gumus_1",
        < 24 => "gumus_2",
        < 30 => "gumus_3",
        < 35 => "altin_1",
        < 40 => "altin_2",
        _ => "altin_3",
    };

    public Sprite GetFrameSprite(int level) => Pictures.Get($"frames/{GetLevelFrameSprite(level)}");

    /// <summary>The badge behind the level's number.</summary>
    public static Sprite GetTriangleSprite(int level) => Pictures.Get($"levels/{Metal(GetLevelFrameSprite(level))}");

    private static string Metal(string frame) => frame.Split('_')[0];
}
