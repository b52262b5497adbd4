namespace Zembo.Game;

/// <summary>A tip's card and the hand that points from it to the lit controls.</summary>
public sealed class TutorialStep : Node
{
    private const float Halo = 20;
    private const float HandSize = 170;
    private const float FingerOverlap = 34;

    private readonly Shape card;
    private readonly Node hand = new Node().Sized(HandSize).At(Anchor.BottomLeft);

    /// <summary>The hand invites a press on the lit controls, so that press leads on as the button does.</summary>
    private readonly Button litArea = new Button { Name = "Lit", Focusable = false, ShowsFeedback = false }.At(Anchor.BottomLeft);

    private List<Node> targets = [];

    /// <param name="skip">Null on the last step.</param>
    public TutorialStep(Tip tip, int number, int count, string nextText, Action next, Action? skip) : base($"{number}")
    {
        Tip = tip;
        Next = Kit.Button(nextText, Palette.Gold).Sized(300, 108).OnClick(next);
        var words = Kit.Column(
            6,
            Kit.Line(tip.Title, TypeScale.Title, Palette.Violet, Anchor.Left),
            Kit.Text(tip.Text, TypeScale.Body, Palette.Ink, Anchor.Left));
        var dots = Kit.Row(12, Enumerable.Range(1, count)
            .Select(dot => new Shape(dot == number ? Palette.Violet : Palette.Line, Shape.Round).Sized(dot == number ? 52 : 22, 22)));
        Node[] buttons = skip is null ? [Next] : [Kit.LinkButton("Atla", Palette.SoftInk).OnClick(skip), Next];
        card = Kit.Box(
                Kit.Row(Metrics.Gap, Kit.Art(tip.Art, 180), words.Growing()),
                Kit.Row(Metrics.SmallGap, [dots, Kit.Spring(), .. buttons]))
            .Named("Tip").Wide(960).AsColumn(Metrics.Gap, 48).At(Anchor.BottomLeft);

        hand.Add(Kit.Art("hand", HandSize)).MoveYTo(-22, 0.55f, Ease.InOutSine).Loop(backAndForth: true);
        this.Fill().Faded().Hidden().With(litArea.OnClick(next), hand, card);
    }

    public Tip Tip { get; }

    public Button Next { get; }

    /// <summary>The box around the targets, kept on the screen; empty without any.</summary>
    public Rect Lit => targets.Count == 0
        ? default
        : targets.Select(target => target.WorldRect).Aggregate((all, one) => all.Union(one))
            .Inflated(Halo).Intersect(WorldRect.Inflated(-8));

    /// <summary>Finds the targets, which differ with what the page holds. Of two with one name, the one in front counts.</summary>
    public void Aim()
    {
        Tip.Prepare?.Invoke();
        var shown = Host.Current.Screen.Root.Below<Node>().Where(node => node.IsActiveInScene).ToList();
        targets = [.. Tip.Targets.Select(name => shown.FindLast(node => node.Name == name)).OfType<Node>()];
        targets.ForEach(target => target.Above<ScrollView>()?.Reveal(target));
    }

    /// <summary>Puts the card and the hand on the roomier side of the lit controls.</summary>
    public void Arrange()
    {
        var (lit, middle) = (Lit, Bounds / 2);
        hand.Active = litArea.Active = !lit.IsEmpty;
        if (lit.IsEmpty)
        {
            card.Position = middle;
            return;
        }

        var (side, edge) = lit.Center.Y > middle.Y ? (-1, lit.Min.Y) : (1, lit.Max.Y);
        var reach = (card.Height / 2) + Metrics.Gap;
        (litArea.Position, litArea.Size) = (lit.Center, lit.Size);
        (hand.Position, hand.Rotation) = (new Vector2(lit.Center.X, edge + (side * ((HandSize / 2) - FingerOverlap))), side > 0 ? 180 : 0);
        card.Position = middle with { Y = Math.Min(Math.Max(edge + (side * (HandSize - FingerOverlap + reach)), reach), Height - reach) };
    }
}
