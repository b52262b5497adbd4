/*
 * Builds one step of a podium, a player card above a block with a medal and a score, and fills it
 * from a PlayerState. The constructor fixes the place, which sets the portrait size and the turn
 * in the entrance. Stand sets height, medal and crown from the rank, which ties can make higher
 * than the place. ShowEmpty goes through Show with a blank player.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>One of the first three ranks: the player on a step with their medal and score.</summary>
public sealed class PodiumPlace : ResultRow
{
    public const float TallestHeight = 720;

    private static readonly (string Medal, float Step, float Portrait)[] Looks =
        [("medal_gold", 330, 260), ("medal_silver", 270, 210), ("medal_bronze", 230, 210)];

    /// <summary>
    /// Sets the delay in Present whatever rank is shown: place 3 waits 0.2 s, place 1 waits 0.6 s.
    /// </summary>
    private readonly int place;
    private readonly PlayerCard card;
    private readonly Shape step;
    private readonly Image medal;
    private readonly Image crown = Kit.Crown();
    private readonly Label score = Kit.Line("", TypeScale.Title, Palette.Ink).Named("Score");

    public PodiumPlace(int place) : base(place)
    {
        this.place = place;
        // Places count from 1, so a place outside 1 to 3 throws here.
        var look = Looks[place - 1];
        card = new PlayerCard(look.Portrait, TypeScale.Label, NameLimit);
        (card.Level.Name, card.Level.Find("Text").Name) = ("LevelBackground", "LevelText");
        card.Portrait.Add(crown);
        medal = Kit.Art(look.Medal, Looks[0].Step * 0.48f);
        step = Kit.PodiumStep(Palette.Shading).AsColumn(align: Anchor.Center).With(medal, score);
        this.Wide(308).AsColumn(Metrics.SmallGap).With(card, step);
        Stand(place);
    }

    public override void Show(PlayerState player, int rank)
    {
        card.Show(player);
        (score.Text, step.Color) = (player.score.Grouped(), CustomMultiGame.TintOf(player));
        Stand(rank);
    }

    public void ShowEmpty()
    {
        // Show writes the blank player's score, so the text is cleared only after it.
        Show(new PlayerState { username = "---", avatar = User.DefaultPicture }, place);
        (Active, score.Text) = (true, "");
    }

    /// <summary>The players step up one after another, the winner last.</summary>
    public void Present() => card.Scaled(0).ScaleTo(1, 0.45f, Ease.OutBack()).After(0.2f * (Looks.Length + 1 - place));

    /// <summary>Those who share a rank stand as high, with the same medal.</summary>
    private void Stand(int rank)
    {
        // Looked up by rank, not place: on a tie for first, place 2 also gets height 330, a medal
        // of 158.4 and the crown.
        var look = Looks[rank - 1];
        step.Tall(look.Step);
        medal.Sprite = Pictures.Art(look.Medal);
        medal.Sized(look.Step * 0.48f);
        crown.Active = rank == 1;
    }
}
