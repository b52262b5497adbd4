/*
 * Draws three avatars with a progress bar each, and a line that says how many right answers the
 * next title still needs. Show hands each slot the goal of the title before it, so a bar measures
 * the stretch between two goals and not the way from zero. It needs at least three titles, in
 * rising order of question_count; the reply's IsComplete asks for that number when there are
 * items.
 */
namespace Zembo.Game;

/// <summary>A category's three titles as the player would wear them, with the way still to go.</summary>
public sealed class TitleShelf : Node
{
    /// <summary>
    /// The number of slots comes from the constant that IsComplete checks against, so Show can
    /// index a complete reply's titles by slot.
    /// </summary>
    private readonly Slot[] slots = [.. Enumerable.Range(0, CategoryDetailWithLeaderboard.TitleCount).Select(tier => new Slot($"Item_{tier}"))];
    private readonly Label hint = Kit.RichText("", TypeScale.Body).Named("Text");

    public TitleShelf() : base("Items") =>
        this.Fill().AsColumn(44, align: Anchor.Center).With(Kit.EvenRow(Metrics.Gap, slots), hint.Tall(120));

    public void Show(ProfileItem[] titles, int correct)
    {
        foreach (var (tier, slot) in slots.Index())
            slot.Show(titles[tier], correct, from: tier == 0 ? 0 : titles[tier - 1].question_count);

        // As the goals rise, the number of titles earned is also the index of the next one. With
        // goals of 10, 50 and 100 and 60 right answers it is 2, and the hint names the third title
        // with 40 to go.
        var earned = titles.Take(slots.Length).Count(title => correct >= title.question_count);
        hint.Text = earned == slots.Length ? "Tebrikler, bu kategorideki bütün unvanları kazandın." : HintFor(titles[earned], correct);
    }

    private static string HintFor(ProfileItem next, int correct) =>
        $"<b>\"{Markup.Escape(next.name)}\"</b> unvanını alabilmek için\n<b>{next.question_count - correct}</b> soru daha bil!";

    private sealed class Slot : Node
    {
        private readonly AvatarView avatar = new(270);
        private readonly Shape padlock = Kit.Disc(72, Palette.Indigo).At(Anchor.BottomRight, -48, 48).With(Kit.Icon("lock", 42));
        private readonly Label title = Kit.Line("", TypeScale.Strong);
        private readonly Shape bar = Kit.ProgressBar(Palette.Go, 48).Wide(240);
        private readonly Label count = Kit.Line("", TypeScale.Small).Named("Text");

        public Slot(string name) => this.AsColumn(10)
            .With(avatar.Named(name).With(padlock), title.Named($"{name}_name"), bar.Named($"{name}_bar").With(count.Fill()));

        /// <param name="from">The right answers that earn the title before this one.</param>
        public void Show(ProfileItem item, int correct, int from)
        {
            var (goal, isEarned, isReached) = (item.question_count, correct >= item.question_count, correct >= from);
            UserAvatar.instance.EquipAvatar(GameData.instance.currentUser?.profile_picture, item.id, -1, avatar);
            avatar.Frame.Gradient = isEarned ? Palette.Gold : Palette.Silver;
            foreach (var layer in avatar.Circle.Below<Graphic>())
                layer.Color = isEarned ? Color.White : Palette.Unearned;
            padlock.Active = !isEarned;
            title.Text = item.name;
            // An earned title stops at its goal, so 60 right answers still read 50/50. A title
            // whose predecessor is not yet earned shows its goal alone.
            count.Text = isReached ? $"{Math.Min(correct, goal)}/{goal}" : $"{goal}";
            // From 10 to a goal of 50, 30 right answers fill half the bar, (30 - 10) / (50 - 10).
            // The division is reached only when correct is at least from and below goal, so the
            // divisor is above zero.
            bar.Find<Shape>("Value").FillAmount = !isReached ? 0 : isEarned ? 1 : (float)(correct - from) / (goal - from);
        }
    }
}
