using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A player on the track: their portrait in a ring that flashes with each verdict, their rank and their points.</summary>
public sealed class RaceMarker : Node
{
    private const float Side = 112;
    private const float TagHeight = 38;
    private const float RankSide = 42;

    /// <summary>Two players share the road's width; more keep to three lanes, so that those with close scores can all be seen.</summary>
    private const float DuelLanes = 55;

    private const float LaneSpacing = 76;

    private const float RunSeconds = 1;

    private static readonly float[] Lanes = [0, LaneSpacing, -LaneSpacing];

    /// <summary>Far enough apart that a points tag clears the portrait below it, and a little low, where the band has more room.</summary>
    private static readonly float[] CrowdLanes = [4, 90, -82];

    // On the side facing back, where only those behind, who are drawn under it, can stand.
    private static readonly Vector2 RankPlace = new(-10, -22);

    private readonly Shape ring = Kit.Disc(Side, Palette.Snow);
    private readonly AvatarView avatar = new(Side - 6);
    private readonly Label points = Kit.Line("0", TypeScale.Small, Palette.Ink).Named("Points");
    private readonly Label rank = Kit.Line("", TypeScale.Small).Named("Rank");
    private readonly Shape pointsTag;
    private readonly Shape rankDisc;
    private Color restColor;
    private int playerCount;
    private int shownScore;
    private float delay;
    private bool isPlaced;

    public RaceMarker(int number) : base($"Player {number}")
    {
        pointsTag = new Shape(Palette.Card, Shape.Round).Tall(TagHeight).AsRow(padding: Insets.Of(16, 0)).At(Anchor.Bottom).With(points);
        rankDisc = Kit.Disc(RankSide, Palette.Red).At(Anchor.Left, RankPlace.X, RankPlace.Y).With(rank);
        this.Sized(Side).Hidden().With(ring.With(avatar, pointsTag, rankDisc, PlayerCard.EmojiSpot(96).At(Anchor.TopLeft, 20, -12)));
    }

    /// <summary>The rank and the place on the road of the last standing shown, or null before the first.</summary>
    public (int Rank, float Place)? Standing { get; private set; }

    /// <summary>What the marker covers about its place on the road, in its lane: the ring, the points tag below and the rank behind.</summary>
    public Rect Box
    {
        get
        {
            var back = rankDisc.Active ? (Side / 2) - RankPlace.X + (RankSide / 2) : Side / 2;
            return new Rect(new Vector2(-back, -(Side + TagHeight) / 2), new Vector2(Side / 2))
                .Transformed(Matrix3x2.CreateScale(ring.Scale) * Matrix3x2.CreateTranslation(0, Across));
        }
    }

    /// <summary>How far the lane of the last standing is from the middle of the road.</summary>
    private float Across => Standing is { } standing ? Lane(standing.Rank - 1, playerCount) : 0;

    public void Reset()
    {
        this.KillTweens();
        ring.KillTweens();
        (Active, shownScore, Standing, isPlaced) = (false, 0, null, false);
        (points.Text, rank.Text, rankDisc.Active) = ("0", "", false);
    }

    public void Show(PlayerState player, int playerCount)
    {
        (Active, this.playerCount) = (true, playerCount);
        SpokenLabel = player.username;
        ring.Scaled(playerCount switch { <= 2 => 1, <= GroupSearch.Size => 0.8f, _ => 0.64f });
        ring.Color = restColor = CustomMultiGame.IsMe(player) ? CustomMultiGame.meColor : Palette.Snow;
        pointsTag.Color = restColor;
        PlayerCard.Draw(avatar, player);
    }

    /// <summary>Neighbours in the ranking are in different lanes, so the one just ahead does not cover the one behind.</summary>
    private static float Lane(int index, int playerCount) => playerCount switch
    {
        <= 2 => DuelLanes * (0.5f - index) * (playerCount - 1),
        <= GroupSearch.Size => Lanes[index % Lanes.Length],
        _ => CrowdLanes[index % CrowdLanes.Length],
    };

    public void Flash(bool isCorrect, float delay) =>
        ring.ColorTo(isCorrect ? Palette.RightFlash : Palette.WrongFlash, 0.75f).After(delay).OnComplete(() => ring.ColorTo(restColor, 0.25f));

    /// <param name="target">Where on the road the marker runs to.</param>
    /// <param name="delay">Before the marker runs to its new place.</param>
    public void ShowStanding(int score, int place, float target, float delay = 0)
    {
        if (score > shownScore)
            Juice.Instance.NumberCounter(points, shownScore, score - shownScore, 1);
        else
            points.Text = score.Grouped();

        (shownScore, Standing, this.delay) = (score, (place, target), delay);
        rankDisc.Active = score != 0;
        rank.Text = score != 0 ? $"{place}" : "";
    }

    /// <summary>Takes the ring across to its lane and along the road by the step, with the run to the new place.</summary>
    public void StepAside(float step)
    {
        var spot = new Vector2(step, Across);
        if (isPlaced)
            ring.MoveTo(spot, RunSeconds).After(delay);
        else
            ring.Position = spot;
        isPlaced = true;
    }
}
