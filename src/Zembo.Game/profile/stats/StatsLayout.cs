/*
 * Builds the statistics page around a StatsController that owns the gauges, the two panels and the
 * rows. The nodes are made in the controller's initialiser, then placed in the panels, and the
 * tabs are tied to its SwitchStatistics. Before the page enters, each gauge sweeps up to the
 * values it was last given.
 */
namespace Zembo.Game;

public static class StatsLayout
{
    /// <summary>
    /// Rows are made once and reused, so this is the most categories the panel can list.
    /// </summary>
    private const int RowCount = 10;
    /// <summary>
    /// The tabs are 100 tall below the header, which leaves 10 between them and the panels.
    /// </summary>
    private const float PanelTop = Metrics.HeaderHeight + 110;

    public static Node Build()
    {
        // In each ring the first side is the one that fills, so its order must agree with the part
        // the controller passes: wrong answers, lost matches, category games.
        var stats = new StatsController
        {
            Main = new Node("Main").AsColumn(Metrics.Gap).Fill(Metrics.Margin, PanelTop + Metrics.Gap, Metrics.Margin, Metrics.Margin),
            TotalQuestions = new RingGauge(
                "Cevaplar", "soru", new("Wrong", "Wrong Rate", "Yanlış", Palette.Red),
                new("Correct", "Correct Rate", "Doğru", Palette.Green)),
            PVP = new RingGauge(
                "Çok Oyunculu", "maç", new("Lost", "Lost Rate", "Yenilgi", Palette.Red),
                new("Win", "Win Rate", "Galibiyet", Palette.Green)),
            GameType = new RingGauge(
                "Oyun Türü", "oyun", new("Category", "Category Rate", "Kategori", Palette.Violet),
                new("Multi", "Multi Rate", "Çok oyunculu", Palette.Pink), partFirst: true),
            AnswerSpeed = new SpeedGauge(),
            Category = new Node("Category Panel").Fill(top: PanelTop).Hidden(),
            TotalCategories = new CategoryShareBar(),
            CategoriesEmpty = Kit.EmptyNotice("target", "Henüz kategori oyunu oynamadın.\nOynadıkça burası dolacak!"),
            DetailContainer =
                Kit.Column(Metrics.ListGap, Enumerable.Range(1, RowCount).Select(number => new CategoryStatsRow().Named($"Category-{number}"))),
        };
        stats.Main.With(
            stats.TotalQuestions.Named("TotalQuestions").Growing(), stats.PVP.Named("PVP").Growing(),
            stats.GameType.Named("GameType").Growing(), stats.AnswerSpeed.Named("AnswerSpeed").Growing());
        // The notice sits beside the scroll view, not in it, so it does not move with the list.
        stats.Category.With(Kit.Scroll(Metrics.Gap, stats.TotalCategories, stats.DetailContainer).Fill(), stats.CategoriesEmpty);

        var tabs = Kit.Tabs((StatsController.GeneralPanel, "Genel"), ("Categories", "Kategoriler"));
        // Selects the general tab silently, before the handler is attached; it matches the panels'
        // first state, in which the category panel is hidden.
        tabs.SetValue(0, dontTrigger: true);
        tabs.trigger = stats.SwitchStatistics;

        return Kit.Page(
                PageNames.Stats,
                StatsController.CloseStatistics,
                Kit.Header("İstatistikler", StatsController.CloseStatistics),
                tabs.Node.DockTop(100, Metrics.HeaderHeight, Metrics.Margin),
                stats.Main,
                stats.Category)
            .With(stats)
            .BeforeEnter(stats.TotalQuestions.Sweep).BeforeEnter(stats.PVP.Sweep)
            .BeforeEnter(stats.GameType.Sweep).BeforeEnter(stats.AnswerSpeed.Sweep);
    }
}
