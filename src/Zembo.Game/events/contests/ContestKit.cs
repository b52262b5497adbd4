namespace Zembo.Game;

/// <summary>What several contest pages are made with.</summary>
public static class ContestKit
{
    /// <summary>The height of the wide cover at <see cref="EventKit.PageWidth"/>.</summary>
    public const float CoverHeight = 600;

    /// <summary>A vertical scroll view over a centred column.</summary>
    public static ScrollView Scroll(float spacing, params IEnumerable<Node> content) =>
        Kit.Scroll(spacing, Kit.Column(spacing, content).Wide(EventKit.PageWidth));

    /// <summary>A line of small print on the backdrop; its words are the child "Text".</summary>
    public static Shape Reminder() => new Shape(Palette.FaintGlass, Metrics.SmallRadius).Named("Reminder").Tall(124)
        .With(Kit.Art("bell", 72).At(Anchor.Left, 64))
        .With(Kit.Text("", TypeScale.Note, Palette.Mist, Anchor.Left).Named("Text").Fill(124, 8, 24, 8));

    /// <summary>A round button that only testers see.</summary>
    public static Button TestControl(string icon, string spoken) =>
        Kit.IconButton(icon, spoken).Tinted(Palette.Red).Named(spoken).ForTesters(UIForTestBuildArea.ContestGroup);

    /// <summary>Makes way for the next box.</summary>
    public static async Task CloseOpenBox(this WaitScope wait)
    {
        if (!MessageBox.instance.isOpen)
            return;

        MessageBox.Close();
        await wait.Milliseconds(1000);
    }
}
