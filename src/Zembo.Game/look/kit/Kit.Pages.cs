namespace Zembo.Game;

public static partial class Kit
{
    private const float SlideDistance = 70;

    /// <summary>A switched page. It has no ground of its own: the shared backdrop shows through.</summary>
    /// <param name="back">What Escape does; null ignores the key.</param>
    public static Node Page(string name, Action? back, params IEnumerable<Node> content)
    {
        var page = new Node(name).Fill().With(content);
        return page.AsPage(back, enter: () => SlideIn(page), exit: () => FadeOut(page));
    }

    /// <summary>A pop-up page that covers the screen with its own backdrop and a header.</summary>
    public static Node FullPopUp(string name, string title, Action back, params IEnumerable<Node> content) =>
        Page(name, back, [Backdrop().Blocking(), Header(title, back), .. content]);

    /// <summary>A pop-up page: a light box around a column of the content, with a close button unless <paramref name="back"/> is null.</summary>
    public static Node PopUp(string name, Action? back, params IEnumerable<Node> content) =>
        PopUpOf(name, back, Box(content).With(back is null ? [] : [CloseButton(back)]));

    /// <summary>A pop-up page in which any node pops up over the dimmed screen.</summary>
    public static Node PopUpOf(string name, Action? back, Node box)
    {
        var page = Scrim().Named(name).With(box);
        return page.AsPage(back, enter: () => PopIn(page, box), exit: () => PopOut(page, box));
    }

    /// <summary>The light box of a pop-up, as tall as its content.</summary>
    public static Shape Box(params IEnumerable<Node> content) =>
        new Shape(Palette.Sheet, Metrics.SheetRadius) { Name = "Box", Lip = 16, LipColor = Palette.Lilac }
            .Wide(Metrics.PopUpWidth).AsColumn(Metrics.Gap, Metrics.Margin).With(content);

    /// <summary>The top of a page: a back button, the child "Title", and room for one round button on the right.</summary>
    public static Node Header(string title, Action back, Node? trailing = null) => new Node("Header").DockTop(Metrics.HeaderHeight)
        .With(BackButton(back).Pin(Anchor.Left, Metrics.Margin), Line(title, TypeScale.Title).Named("Title").Fill(left: 180, right: 180))
        .With(trailing is null ? [] : [trailing.Pin(Anchor.Right, -Metrics.Margin)]);

    /// <summary>Fills a page below its header.</summary>
    public static T BelowHeader<T>(this T node, float sides = 0, float bottom = 0) where T : Node =>
        node.Fill(sides, Metrics.HeaderHeight, sides, bottom);

    public static Tween SlideIn(Node node) => node.Faded().Set(n => n.Position = new Vector2(0, -SlideDistance)).Sequence()
        .Append(node.FadeTo(1, Metrics.EnterSeconds, Ease.OutCubic))
        .Join(node.MoveTo(Vector2.Zero, Metrics.EnterSeconds, Ease.OutCubic));

    public static Tween FadeOut(Node node) => node.FadeTo(0, Metrics.ExitSeconds, Ease.InQuad);

    public static Tween PopIn(Node scrim, Node box) => scrim.Faded().Sequence()
        .Append(scrim.FadeTo(1, Metrics.ExitSeconds, Ease.OutQuad))
        .Join(box.Scaled(0.8f).ScaleTo(1, Metrics.EnterSeconds, Ease.OutBack()));

    public static Tween PopOut(Node scrim, Node box) =>
        scrim.Sequence().Append(FadeOut(scrim)).Join(box.ScaleTo(0.9f, Metrics.ExitSeconds, Ease.InQuad));

    extension(Node page)
    {
        /// <summary>Makes any named node a page with animations of its own.</summary>
        public Node AsPage(Action? back, Func<Tween> enter, Func<Tween> exit)
        {
            var animation = new PageAnimation { pageName = page.Name, animator = page.AddComponent(new Animator()), backAction = back };
            animation.animator.On("Enter", enter, animation.AfterEnter).On("Exit", exit, animation.AfterExit);
            return page.With(animation);
        }

        public Node BeforeEnter(Action action) => page.Set(p => p.Get<PageAnimation>().beforeEnterActions.Add(action));

        public Node AfterEnter(Action action) => page.Set(p => p.Get<PageAnimation>().afterEnterActions.Add(action));

        /// <summary>What the screen reader says of a page without a header, once it is there.</summary>
        public Node Announced(Func<string> text) => page.AfterEnter(() => ScreenReader.Say(text(), interrupt: false));

        public Node BeforeExit(Action action) => page.Set(p => p.Get<PageAnimation>().beforExitAction += action);

        public Node AfterExit(Action action) => page.Set(p => p.Get<PageAnimation>().afterExitActions.Add(action));
    }
}
