namespace Zembo.Game;

/// <summary>The winding road with its start and finish, and a marker for each seat of a room.</summary>
public sealed class RaceTrack : Node
{
    /// <summary>A place covers each of the road's two segments in 0.4.</summary>
    private const float RoadLength = 0.8f;

    private const float RoadWidth = 112;

    // The road runs off both sides, which brings the start and the finish to the page's margins.
    private static readonly Vector2[] Road =
    [
        new(-0.17f, 0.3f),
        new(0.03f, 0.3f), new(0.23f, 0.72f), new(0.43f, 0.52f),
        new(0.63f, 0.32f), new(0.83f, 0.36f), new(1.03f, 0.56f),
    ];

    private readonly BezierPath gameLine = new(Road) { Thickness = RoadWidth, Color = Palette.Well };
    private readonly List<RaceMarker> markers =
        [.. Enumerable.Range(1, CustomMultiGame.MaxPlayers).Select(number => new RaceMarker(number))];

    private bool isArranging;

    public RaceTrack() : base("RaceTrack")
    {
        var start = new Shape(Palette.Snow.WithAlpha(0.5f), 4).Sized(10, RoadWidth).Rotated(8);
        var finish = Chequers().Rotated(6).With(Kit.Art("finish_flag", 104).Floating().At(Anchor.Top, 66, 10));
        this.With(gameLine, new BezierPath(Road) { Thickness = 6, Dash = 26, Color = Palette.Snow.WithAlpha(0.3f) }, start, finish);
        Add(new Node().With(markers));
        Place(start, RaceRules.Start);
        Place(finish, RaceRules.Finish);
        markers.ForEach(marker => Place(marker, RaceRules.Start));
    }

    /// <param name="number">From 1.</param>
    public RaceMarker Marker(int number) => markers[number - 1];

    /// <summary>Steps the markers aside once this frame's standings are all in, so that those with close scores can all be seen.</summary>
    public void Arrange()
    {
        if (isArranging)
            return;

        isArranging = true;
        Host.Current.Wait.AtEndOfFrame(() =>
        {
            isArranging = false;
            var standing = markers.Where(marker => marker.Active && marker.Standing is not null).OrderBy(marker => marker.Standing!.Value.Rank).ToList();
            var boxes = standing.Select(marker => marker.Box.Transformed(Matrix3x2.CreateTranslation(Spot(marker.Standing!.Value.Place)))).ToList();
            foreach (var (marker, step) in standing.Zip(RaceLanes.Shifts(boxes, Metrics.SmallGap, Width - Metrics.SmallGap)))
                marker.StepAside(step);
        });
    }

    /// <summary>Anchors the node to the road, so that it keeps its place when the window is resized.</summary>
    public void Place(Node node, float place) => node.At(gameLine.AnchorAt(place / RoadLength));

    private Vector2 Spot(float place) => gameLine.AnchorAt(place / RoadLength) * Bounds;

    private static Node Chequers()
    {
        const int Rows = 6;
        const float Side = RoadWidth / Rows;
        return new Node().Wide(Side * 2).AsGrid(2, Side)
            .With(Enumerable.Range(0, Rows * 2).Select(cell => new Shape((cell + (cell / 2)) % 2 == 0 ? Palette.Snow : Palette.Night)));
    }
}
