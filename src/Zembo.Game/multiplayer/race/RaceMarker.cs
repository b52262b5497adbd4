using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A player on the track: their portrait in a ring that flashes with each verdict, their rank and their points.</summary>
public sealed class RaceMarker : Node
{
    private const float Side = 112;

    /// <summary>Markers keep to lanes, so that those with the same score can all be seen.</summary>
    private const float LaneSpread = 92;

    /// <summary>Until they score, they also stand one behind another, as on a starting grid.</summary>
    private const float GridSpread = 104;

    private readonly Shape ring = Kit.Disc(Side, Palette.Snow);
    private readonly AvatarView avatar = new(Side - 6);
    private readonly Label points = Kit.Line("0", TypeScale.Small, Palette.Ink).Named("Points");
    private readonly Label rank = Kit.Line("", TypeScale.Small).Named("Rank");
    private readonly Shape pointsTag;
    private readonly Shape rankDisc;
    private Color restColor;
    private float lane;
    private int shownScore;

    public RaceMarker(int number) : base($"Player {number}")
    {
        pointsTag = new Shape(Palette.Card, Shape.Round).Tall(38).AsRow(padding: Insets.Of(16, 0)).At(Anchor.Bottom).With(points);
        rankDisc = Kit.Disc(42, Palette.Red).At(Anchor.TopRight, -12, -14).With(rank);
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
        Active = true;
        SpokenLabel = player.username;
        lane = playerCount > 1 ? 0.5f - ((number - 1f) / (playerCount - 1)) : 0;
        ring.Scaled(playerCount > GroupSearch.Size ? 0.8f : 1);
        ring.Position = new Vector2(lane * GridSpread, lane * LaneSpread * (playerCount > 2 ? 1 : 0.6f));
        ring.Color = restColor = CustomMultiGame.IsMe(player) ? CustomMultiGame.meColor : Palette.Snow;
        pointsTag.Color = restColor;
        PlayerCard.Draw(avatar, player);
    }

    public void Flash(bool isCorrect, float delay) =>
        ring.ColorTo(isCorrect ? Palette.RightFlash : Palette.WrongFlash, 0.75f).After(delay).OnComplete(() => ring.ColorTo(restColor, 0.25f));

    public void ShowStanding(int score, int place)
    {
        if (score > shownScore)
            Juice.Instance.NumberCounter(points, shownScore, score - shownScore, 1);
        else
            points.Text = score.Grouped();

        if (score > 0)
            ring.MoveXTo(0, 1);

        shownScore = score;
        rankDisc.Active = score != 0;
        rank.Text = score != 0 ? $"{place}" : "";
    }
}
