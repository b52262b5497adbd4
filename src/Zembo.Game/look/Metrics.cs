namespace Zembo.Game;

/// <summary>The sizes and timings that all pages share.</summary>
public static class Metrics
{
    public const float Margin = 60;
    public const float Gap = 30;
    public const float SmallGap = 16;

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
