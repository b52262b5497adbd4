namespace Zembo.Game;

/// <summary>Small operations that the screens of every feature use.</summary>
public static partial class ExtentionMethods
{
    public static Label Text(this Node node) => node.Get<Label>();

    /// <summary>Adds within 32 bits. A figure at either limit is where the reader put one that did not fit, so it stays there.</summary>
    public static int Plus(this int figure, int amount) => figure is int.MinValue or int.MaxValue
        ? figure
        : (int)Math.Clamp((long)figure + amount, int.MinValue, int.MaxValue);

    /// <summary>Multiplies within 32 bits, holding the product at the limit it passes.</summary>
    public static int Times(this int figure, int factor) => (int)Math.Clamp((long)figure * factor, int.MinValue, int.MaxValue);

    public static void SetText(this Node node, string? txt) => node.Text().Text = txt;

    public static void AddPrefixText(this Node node, string txt) => node.SetText(txt + node.Text().Text);

    public static void SetSprite(this Node node, Sprite? s) => node.Get<Image>().Sprite = s;

    public static void SetFill(this Node node, float falue) => node.Get<Shape>().FillAmount = falue;

    public static void SetColor(this Node node, Color c) => (node as Graphic)?.Color = c;

    public static void SetAlpha(this Graphic graphic, float falue) => graphic.Color = graphic.Color.WithAlpha(falue);

    /// <summary>Takes hex codes without "#", as the service sends them, and keeps the direction of the shape's gradient.</summary>
    public static void SetGradientColor(this Shape shape, string? colorFirst, string? colorEnd, bool isInverse = false)
    {
        if (!(Color.TryParse(colorFirst, out var first) & Color.TryParse(colorEnd, out var end)))
        {
            Log.Error("Color Code Error");
            Log.Warning(colorFirst ?? "");
            Log.Warning(colorEnd ?? "");
        }

        var gradient = (shape.Gradient ?? default) with { From = first.WithAlpha(1), To = end.WithAlpha(1) };
        shape.Gradient = isInverse ? gradient.Reversed : gradient;
    }

    /// <summary>Fades out the colour of each shown graphic, which then lets the pointer through.</summary>
    public static void DOHide(this Node node, float duration) => FadeGraphics(node, shown: false, duration);

    /// <summary>Fades the colour of each shown graphic to full opacity, translucent ones included.</summary>
    public static void DOShow(this Node node, float duration) => FadeGraphics(node, shown: true, duration);

    public static Sequence PingPongRotate(this Node node, float rotation, float duration) => node.Sequence()
        .Append(node.RotateTo(rotation, duration))
        .Append(node.RotateTo(-rotation, duration))
        .Append(node.RotateTo(0, duration));

    private static void FadeGraphics(Node node, bool shown, float duration)
    {
        if (node is Graphic graphic)
            graphic.FadeColorTo(shown ? 1 : 0, duration).OnComplete(() => graphic.Hittable = shown);
        foreach (var child in node.Children.Where(child => child.Active))
            FadeGraphics(child, shown, duration);
    }
}
