using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A player on the track: their portrait in a ring that flashes with each verdict, their rank and their points.</summary>
public sealed class RaceMarker : Node
{
    private const float Side = 112;

    /// <summary>Two players share the road's width; more keep to three lanes, so that those with close scores can all be seen.</summary>
    private const float DuelLanes = 55;

    private const float LaneSpacing = 76;

    private const float RunSeconds = 1;

    /// <summary>Until they score, they also stand one behind another, as on a starting grid.</summary>
    private const float DuelGrid = 104;

    private static readonly float[] Lanes = [0, LaneSpacing, -LaneSpacing];

    private readonly Shape ring = Kit.Disc(Side, Palette.Snow);
    private readonly AvatarView avatar = new(Side - 6);
    private readonly Label points = Kit.Line("0", TypeScale.Small, Palette.Ink).Named("Points");
    private readonly Label rank = Kit.Line("", TypeScale.Small).Named("Rank");
    private readonly Shape pointsTag;
    private readonly Shape rankDisc;
    private Color restColor;
    private int playerCount;
    private int shownScore;

    public RaceMarker(int number) : base($"Player {number}")
    {
        pointsTag = new Shape(Palette.Card, Shape.Round).Tall(38).AsRow(padding: Insets.Of(16, 0)).At(Anchor.Bottom).With(points);
        // On the side facing back, where only those behind, who are drawn under it, can stand.
        rankDisc = Kit.Disc(42, Palette.Red).At(Anchor.Left, -10, -22).With(rank);
        this.Sized(Side).Hidden().With(ring.With(avatar, pointsTag, rankDisc, PlayerCard.EmojiSpot(96).At(Anchor.TopLeft, 20, -12)));
    }

    public void Reset()
    {
        this.KillTweens();
        ring.KillTweens();
        (Active, shownScore) = (false, 0);
        ShowStanding(score: 0, place: 0);
    }

    /// <param name="number">The player's place in the line-up, from 1.</param>
    public void Show(PlayerState player, int number, int playerCount)
    {
        (Active, this.playerCount) = (true, playerCount);
        SpokenLabel = player.username;
        ring.Scaled(playerCount switch { <= 2 => 1, <= GroupSearch.Size => 0.8f, _ => 0.64f });
        ring.Position = StartingPlace(number - 1, playerCount);
        ring.Color = restColor = CustomMultiGame.IsMe(player) ? CustomMultiGame.meColor : Palette.Snow;
        pointsTag.Color = restColor;
        PlayerCard.Draw(avatar, player);
    }

    /// <summary>Seats are staggered from the front: each next one stands in another lane, so even ten are all in sight.</summary>
    private static Vector2 StartingPlace(int seat, int playerCount)
    {
        if (playerCount <= 2)
            return new Vector2(DuelGrid * (0.5f - seat), Lane(seat, playerCount));

        // The back of the grid keeps out of the top lane, which is beside the back button.
        var step = playerCount > GroupSearch.Size ? 20 : 35;
        return new Vector2(step * (((playerCount - 1) / 2f) - seat), Lane(playerCount - 1 - seat, playerCount));
    }

    /// <summary>Neighbours in the ranking are in different lanes, so the one just ahead does not cover the one behind.</summary>
    private static float Lane(int index, int playerCount) =>
        playerCount <= 2 ? DuelLanes * (0.5f - index) * (playerCount - 1) : Lanes[index % Lanes.Length];

    public void Flash(bool isCorrect, float delay) =>
        ring.ColorTo(isCorrect ? Palette.RightFlash : Palette.WrongFlash, 0.75f).After(delay).OnComplete(() => ring.ColorTo(restColor, 0.25f));

    /// <param name="delay">Before the marker runs to its new place.</param>
    public void ShowStanding(int score, int place, float delay = 0)
    {
        if (score > shownScore)
            Juice.Instance.NumberCounter(points, shownScore, score - shownScore, 1);
        else
            points.Text = score.Grouped();

        if (score > 0)
            ring.MoveTo(0, Lane(place - 1, playerCount), RunSeconds).After(delay);

        shownScore = score;
        rankDisc.Active = score != 0;
        rank.Text = score != 0 ? $"{place}" : "";
    }
}
