/*
 * Joins a PlayerRow to a component that fills and paints it: Build makes both, SetPanel writes the
 * player, and a colour call then sets the background.
 */
namespace Zembo.Game;

/// <summary>A ranking row in the current event's colours.</summary>
public sealed class LeaderBoardPanel : Component
{
    public required PlayerRow row;

    public static LeaderBoardPanel Build()
    {
        var row = new PlayerRow { Outline = 3, OutlineColor = Palette.Glass };
        return row.AddComponent(new LeaderBoardPanel { row = row });
    }

    public void SetPanel(LeaderboardItem leaderboardItem)
    {
        row.Show(leaderboardItem);
        // Reads the current event, which must be set before a row is filled; without a text colour
        // the row falls back to Snow.
        row.Index.Color = row.Username.Color = row.Points.Color = EventController.instance.currentEvent.TextColor ?? Palette.Snow;
    }

    public void SetGradient(string startColor, string endColor) => row.SetGradientColor(startColor, endColor, isInverse: true);

    /// <summary>
    /// Both ends get the same colour, which gives a flat fill, while the gradient's other settings
    /// are kept.
    /// </summary>
    public void SetColor(Color color) => row.Gradient = (row.Gradient ?? default) with { From = color, To = color };
}
