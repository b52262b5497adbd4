/*
 * Draws one day's card and moves it between its looks through four animator triggers, which
 * DailyRewardController sets. Every trigger starts with Rest, which puts all the moving pieces
 * back, so a look never depends on the one before it. Ready and OpenAnimation then add their
 * movement to the timeline that Rest returns.
 */
namespace Zembo.Game;

/// <summary>One day's card in the daily reward, with a gift box whose lid comes off.</summary>
public sealed class RewardBox : Button
{
    public const string Ready = "Ready";
    public const string Opened = "Opened";
    public const string Disabled = "Disabled";
    public const string OpenAnimation = "OpenAnimation";

    /// <summary>The lid flies off this long after the press.</summary>
    public const float BurstSeconds = 1;

    private const float LidTilt = 24;

    private readonly Node gift;
    private readonly Image lid;
    private readonly Image rays;
    private readonly Image prize;
    private readonly Shape amount;
    private readonly Label caption;
    private readonly Node tick = Kit.Disc(64, Palette.Go).At(Anchor.TopRight, -16, -16).With(Kit.Icon("check", 42));
    private readonly ParticleEffect burst = Kit.CoinBurst();

    /// <param name="size">That of the gift.</param>
    public RewardBox(int day, int coins, float size)
    {
        lid = Kit.Picture(Pictures.Get($"rewards/lid_{day}"), size);
        prize = Kit.Art("coins", size * 0.62f);
        rays = Kit.Rays(size * 1.25f, Palette.Snow);
        // Prize and lid are children of the gift, so they shake and squash with it, and their
        // positions are relative to it.
        gift = new Node().Sized(size).At(Anchor.Center, 0, 6).With(Kit.Picture(Pictures.Get($"rewards/box_{day}"), size), prize, lid);
        caption = Kit.Line($"{day}. Gün", TypeScale.Label).DockTop(52, top: 12);
        amount = new Shape(Palette.Sheet, Round).Sized(184, 58).Pin(Anchor.Bottom, 0, 16).AsRow(8)
            .With(Kit.Art("coin", 44), Kit.Line(coins.Grouped(), TypeScale.Label, Palette.Ink));

        // Only the due day's box is interactable, so the other cards would be dimmed by default;
        // their face colour already tells the state.
        DisabledAlpha = 1;
        this.Named($"Day {day}").Spoken($"{day}. gün, {coins} altın").With(rays, caption, gift, amount, tick, burst);
        // A Ready card shakes for 0.7 seconds and rests for 0.8, over and over, until another
        // trigger replaces the loop.
        animator = AddComponent(new Animator())
            .On(Ready, () => Rest(Palette.Gold).Append(gift.ShakeRotation(9, 0.7f)).AppendInterval(0.8f).Loop())
            .On(Disabled, () => Rest(Palette.Paper))
            .On(Opened, () => Rest(Palette.Grape, isTaken: true))
            .On(OpenAnimation, Open);
    }

    public Animator animator { get; }

    /// <summary>Puts every piece in its place, and gives an empty timeline to go on from there.</summary>
    private Sequence Rest(Gradient face, bool isTaken = false)
    {
        // Open leaves the card at 1.14 of its size, so the scale is reset along with the face.
        this.Raised(face, lip: 10).Scaled(1);
        caption.Color = Palette.TextOn(face);
        (rays.Active, tick.Active, burst.Active) = (face == Palette.Gold, isTaken, false);
        gift.Rotated(0).Scaled(1).Faded(isTaken ? 0.75f : 1);
        // A taken box keeps its lid ajar: for a gift of 180 it sits 18 to the left and 14.4 up.
        // Full opacity is restored because Open fades the lid out.
        lid.Faded(1).Rotated(isTaken ? LidTilt : 0).Position = isTaken ? new Vector2(-0.1f, 0.08f) * gift.Size : Vector2.Zero;
        // Scaled to nothing, the prize stays unseen until Open makes it grow.
        prize.Scaled(0).Position = Vector2.Zero;
        rays.Scaled(1).Rotated(0);
        return this.Sequence();
    }

    /// <summary>
    /// Joined steps run alongside the last appended one. The shake takes 0.75 seconds and the
    /// squash 0.25, so the lid flies at BurstSeconds, the delay the controller also uses for its
    /// sound and payment; change these lengths together. The rays turn longest, for 2 seconds,
    /// which ends the whole at 3.
    /// </summary>
    private Sequence Open() => Rest(Palette.Gold)
        .Append(gift.ShakeRotation(14, BurstSeconds - 0.25f, swings: 9))
        .Join(this.ScaleTo(1.14f, 0.4f, Ease.OutBack()))
        .Append(gift.ScaleTo(new Vector2(1.18f, 0.78f), 0.25f, Ease.OutQuad))
        .AppendCallback(() => burst.Active = true)
        .Append(gift.ScaleTo(1, 0.4f, Ease.OutBack(4)))
        .Join(lid.MoveTo(new Vector2(-0.35f, 1.1f) * gift.Size, 0.7f, Ease.OutCubic))
        .Join(lid.RotateTo(70, 0.7f, Ease.OutCubic))
        .Join(lid.FadeTo(0, 0.7f, Ease.InQuad))
        .Join(prize.ScaleTo(1, 0.5f, Ease.OutBack(3)))
        .Join(prize.MoveYTo(gift.Size.Y * 0.16f, 0.5f, Ease.OutBack()))
        .Join(amount.PunchScale(0.3f, 0.6f))
        .Join(rays.ScaleTo(1.9f, 0.6f, Ease.OutCubic))
        .Join(rays.RotateBy(-70, 2, Ease.OutCubic));
}
