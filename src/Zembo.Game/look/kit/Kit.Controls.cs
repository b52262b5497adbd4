namespace Zembo.Game;

public static partial class Kit
{
    private const float InputHeight = 124;

    /// <summary>The usual raised button. <see cref="Palette.Gold"/> marks a page's main action, <see cref="Palette.Paper"/> a lesser one.</summary>
    public static TextButton Button(string text, Gradient face) =>
        new TextButton(text, TypeScale.Strong with { Weight = FontWeight.ExtraBold }, Palette.TextOn(face)).Raised(face);

    /// <summary>A lesser action on the backdrop.</summary>
    public static TextButton GlassButton(string text) => new(text, TypeScale.Strong, Palette.Snow) { Color = Palette.Glass };

    /// <summary>A button that is only its text.</summary>
    public static TextButton LinkButton(string text, Color? color = null) => new TextButton(text, TypeScale.Label, color ?? Palette.Mist).Tall(84);

    /// <summary>A button with a coin price, in its child "Price", after the text.</summary>
    public static TextButton PriceButton(string text, Gradient face) => Button(text, face).With(
        Spring(),
        new Shape(Palette.Card, Shape.Round).Tall(76).AsRow(10, new Insets(Left: 10, Right: 26))
            .With(Art("coin", 58), Line("", TypeScale.Label, Palette.Ink).Named("Price")));

    /// <summary>A round, see-through button with its icon in the child "Image".</summary>
    public static Button IconButton(string icon, string spoken, float size = Metrics.RoundButton) =>
        new Button { Color = Palette.Glass, Radius = Shape.Round }.Sized(size).Spoken(spoken).With(Icon(icon, size * 0.56f).Named("Image"));

    public static Button BackButton(Action back) => IconButton("back", "Geri").Named("Back").OnClick(back);

    public static Button HelpButton(Action explain, float size = Metrics.RoundButton) =>
        IconButton("help", "Nasıl oynanır?", size).Named("Help").OnClick(explain);

    /// <summary>Sits on the top right corner of a box.</summary>
    public static Button CloseButton(Action close) => IconButton("close", "Kapat", 92).Named("Close").OnClick(close)
        .Raised(Palette.Stop, Shape.Round, lip: 8).At(Anchor.TopRight, -26, -26).Floating();

    /// <summary>A raised tile with an icon ("Image") above a caption ("Text").</summary>
    public static Button Tile(Sprite? icon, string caption, Gradient face) => new Button().Raised(face).With(
        Picture(icon, 128).Named("Image").At(Anchor.Center, 0, 36),
        Line(caption, TypeScale.Label).Named("Text").DockBottom(60, bottom: 28, sides: 14));

    /// <summary>Gives a shape a face and the darker lip that a control sinks into.</summary>
    public static T Raised<T>(this T shape, Gradient face, float radius = Metrics.Radius, float lip = Metrics.Lip) where T : Shape
    {
        (shape.Color, shape.Gradient, shape.Radius, shape.Lip) = (Color.White, face, radius, lip);
        shape.LipColor = face == Palette.Paper ? Palette.Line : null;
        return shape;
    }

    /// <summary>A segmented selector. Its <see cref="MultipleButton"/> reports the name of the chosen option.</summary>
    public static MultipleButton Tabs(params (string Name, string Text)[] options) => Tabs(onSheet: false, options);

    public static MultipleButton Tabs(bool onSheet, params (string Name, string Text)[] options) =>
        new Shape(onSheet ? Palette.Line : Palette.Well, Shape.Round).Tall(100).AsRow(padding: 8)
            .With(options.Select(option => new Button { Name = option.Name, Radius = Shape.Round, DisabledAlpha = 0.8f }.Growing()
                .With(Line(option.Text, TypeScale.Label, onSheet ? Palette.SoftInk : Palette.Snow).Named("Text").Inset(10))))
            .AddComponent(new MultipleButton { defaultColor = onSheet ? Palette.SoftInk : Palette.Snow, selectedColor = Palette.Ink });

    public static SwitchButton Switch(string spoken) =>
        new Button { Color = Palette.Locked, Radius = Shape.Round }.Sized(140, 80).Spoken(spoken)
            .With(Disc(64, Palette.Card).Named("Switch"))
            .AddComponent(new SwitchButton { onColor = Palette.Green, offColor = Palette.Locked });

    public static Toggle CheckBox(string spoken)
    {
        var mark = new Shape(Palette.Grape, 18).Fill().With(Icon("check", 46)).Hidden();
        return new Toggle(mark) { Color = Palette.Card, Radius = 18, Outline = 4, OutlineColor = Palette.Locked }.Sized(68).Spoken(spoken).With(mark);
    }

    /// <summary>A white text field, with an icon before the text if one is named.</summary>
    public static InputField Input(string placeholder, string? icon = null, bool multiline = false)
    {
        var field = new InputField(multiline) { Color = Palette.Card, Radius = Metrics.SmallRadius, Outline = 4, OutlineColor = Palette.Line };
        field.Content.Styled(TypeScale.Body, Palette.Ink);
        field.Placeholder.Styled(TypeScale.Body, Palette.SoftInk.WithAlpha(0.75f)).Text = placeholder;
        field.Caret.Color = Palette.Violet;
        field.Viewport.Fill(icon is null ? 36 : 108, multiline ? 28 : 0, 36, multiline ? 28 : 0);
        field.FocusChanged += focused => field.OutlineColor = focused ? Palette.Violet : Palette.Line;
        if (icon is not null)
            field.Add(Icon(icon, 52, Palette.SoftInk).At(Anchor.Left, 60));
        return field.Tall(InputHeight * (multiline ? 3 : 1)).Spoken(placeholder);
    }

    /// <summary>The one-line notice that grows out of a page and shrinks away.</summary>
    public static ErrorSpacePanel NoticeStrip(Gradient face)
    {
        var text = RichText("", TypeScale.Caption, Palette.TextOn(face)).Fill(Metrics.Gap, 0, Metrics.Gap, 0);
        return new Shape(face).Sized(ErrorSpacePanel.Width, 0).Clipping().Floating().With(text)
            .AddComponent(new ErrorSpacePanel { errorMessageText = text });
    }
}
