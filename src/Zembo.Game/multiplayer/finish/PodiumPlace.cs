using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>One of the first three ranks: the player on a step with their medal and score.</summary>
public sealed class PodiumPlace : ResultRow
{
    public const float TallestHeight = 720;

    private static readonly (string Medal, float Step, float Portrait)[] Looks =
        [("medal_gold", 330, 260), ("medal_silver", 270, 210), ("medal_bronze", 230, 210)];

    private readonly int rank;
    private readonly PlayerCard card;
    private readonly Shape step;
    private readonly Label score = Kit.Line("", TypeScale.Title, Palette.Ink).Named("Score");

    public PodiumPlace(int rank) : base(rank)
    {
        this.rank = rank;
        var look = Looks[rank - 1];
        card = new PlayerCard(look.Portrait, TypeScale.Label, NameLimit);
        (card.Level.Name, card.Level.Find("Text").Name) = ("LevelBackground", "LevelText");
        if (rank == 1)
            card.Portrait.Add(Kit.Crown());

        step = Kit.PodiumStep(Palette.Shading).Tall(look.Step).AsColumn(align: Anchor.Center)
            .With(Kit.Art(look.Medal, look.Step * 0.48f), score);
        this.Wide(308).AsColumn(Metrics.SmallGap).With(card, step);
    }

    public override void Show(PlayerState player)
    {
        card.Show(player);
        (score.Text, step.Color) = (player.score.Grouped(), CustomMultiGame.TintOf(player));
    }

    public void ShowEmpty()
    {
        Show(new PlayerState { username = "---", avatar = User.DefaultPicture });
        (Active, score.Text) = (true, "");
    }

    /// <summary>The players step up one after another, the winner last.</summary>
    public void Present() => card.Scaled(0).ScaleTo(1, 0.45f, Ease.OutBack()).After(0.2f * (Looks.Length + 1 - rank));
}
