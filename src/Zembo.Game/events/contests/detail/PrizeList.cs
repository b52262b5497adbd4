/*
 * Makes its slots once and then only fills, shows or hides them, finding the labels by the names
 * given in Slot.
 */
namespace Zembo.Game;

/// <summary>A contest's prizes under a heading, three to a row. Those beyond the slots are not shown.</summary>
public sealed class PrizeList : Node
{
    /// <summary>
    /// The length of this array sets the number of slots: six entries make two rows of three, in
    /// order of rank.
    /// </summary>
    private static readonly string[] SlotArt = ["cup_gold", "cup_silver", "cup_bronze", "gift", "gift", "gift"];

    private readonly Node slots;

    public PrizeList(float slotHeight) : base("Rewards")
    {
        slots = new Node().AsGrid(3, slotHeight, Metrics.SmallGap, align: Anchor.Top)
            .With(SlotArt.Select((art, index) => Slot(art).Named($"Reward_{index}")));
        this.AsColumn(Metrics.SmallGap).With(EventKit.Heading("gift", "Ödüller"), slots);
    }

    public void Show(IReadOnlyList<Reward> rewards)
    {
        // With no rewards the heading goes too, since it is a child of this node.
        Active = rewards.Count > 0;
        foreach (var (index, slot) in slots.Children.Index())
        {
            // Null past the end of the list: with 4 rewards, the slots at index 4 and 5 are
            // hidden.
            var reward = rewards.ElementAtOrDefault(index);
            slot.Active = reward is not null;
            slot.Find("RewardType").SetText(reward?.reward_name);
            slot.Find("RewardAmount").SetText(reward?.reward_value);
        }
    }

    private static Shape Slot(string art) => Kit.GlassCard().With(
        new Image(Pictures.Art(art)).Fill(top: 16, bottom: 126),
        Kit.Line("", TypeScale.Label, Palette.Yellow).Named("RewardType").DockBottom(50, 74, 12),
        Kit.Text("", TypeScale.Small).Named("RewardAmount").Set(label => label.MaxLines = 2).DockBottom(64, 12, 12));
}
