namespace Zembo.Game;

/// <summary>The sizes and timings that all pages share.</summary>
public static class Metrics
{
    public const float Margin = 60;
    public const float Gap = 30;
    public const float SmallGap = 16;

    /// <summary>Between the entries of a list, and under a heading.</summary>
    public const float ListGap = 20;

    /// <summary>Between tiles and cards that stand side by side or one above another.</summary>
    public const float TileGap = 24;

    /// <summary>Between the parts of a page that stand apart.</summary>
    public const float SectionGap = 44;

    public const float SmallRadius = 28;
    public const float Radius = 44;
    public const float SheetRadius = 64;

    public const float Lip = 12;
    public const float ButtonHeight = 132;
    public const float RoundButton = 100;
    public const float RowHeight = 124;
    public const float HeaderHeight = 180;
    public const float PopUpWidth = 900;

    public const float EnterSeconds = 0.33f;
    public const float ExitSeconds = 0.18f;
}
