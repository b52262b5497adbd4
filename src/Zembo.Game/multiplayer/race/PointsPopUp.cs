/*
 * Shows what an answer is worth and then plays its verdict, in two calls that belong in order.
 * ShowScorePoint stops running tweens and resets star, text, colour, place and scale;
 * PlayScorePoint changes only what the verdict needs and relies on that reset. Either verdict ends
 * with the pop-up faded out.
 */
namespace Zembo.Game;

/// <summary>What the player's answer is worth. At the reveal the points fly to the score, or drop away.</summary>
public sealed class PointsPopUp : Shape
{
    private readonly Image star = Kit.Art("star", 52).Named("Image");
    private readonly Label points = Kit.Line("", TypeScale.Title).Named("Text");

    public PointsPopUp() : base(Palette.Night, Round)
    {
        (Outline, OutlineColor) = (4, Palette.Yellow);
        this.Named("PointsPopUp").Tall(92).AsRow(6, Insets.Of(28, 0)).Faded().With(star, points);
    }

    /// <summary>The points of the last answer, as shown.</summary>
    public int Worth { get; private set; }

    public void ShowScorePoint(int worth)
    {
        // A reveal has delayed tweens; left alive, they could still move or fade the new points.
        this.KillTweens();
        Worth = worth;
        (star.Active, points.Text, points.Color) = (false, $"{worth}", Color.White);
        Position = new Vector2(-5.5f, 0);
        this.Scaled(1).Faded().FadeTo(1, 0.5f, Ease.OutExpo);
        this.MoveTo(-90, 0, 0.5f);
    }

    public void PlayScorePoint(bool success)
    {
        points.Color = success ? Palette.PointsWon : Palette.PointsLost;
        if (!success)
        {
            this.FadeTo(0, 0.5f, Ease.OutExpo).After(0.25f);
            this.MoveTo(-90, -90, 0.5f);
            return;
        }

        star.Active = true;
        points.AddPrefixText("+");
        this.PunchScale(0.33f, 0.25f, swings: 2).OnComplete(() => this.PunchScale(0.5f, 0.5f).After(0.25f));
        this.MoveTo(-570, 120, 1).After(0.25f);
        // The flight lasts from 0.25 to 1.25 seconds and this fade from 0.5 to 1.5, so the points
        // vanish on the way.
        this.FadeTo(0, 1, Ease.OutExpo).After(0.5f);
    }
}
