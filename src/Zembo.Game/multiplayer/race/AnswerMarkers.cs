using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>The small portraits on the options that tell who chose which. Rows count from the bottom option up.</summary>
public sealed class AnswerMarkers : Node
{
    private const int RowCount = 4;
    private const float Side = 88;

    private readonly Node myAnswerContainer;
    private readonly List<Node> ownRows = [.. Enumerable.Range(0, RowCount).Select(OwnRow)];
    private readonly List<Node> opponentAnswerContainer = [.. Enumerable.Range(0, RowCount).Select(OpponentRow)];

    public AnswerMarkers()
    {
        myAnswerContainer = Over(ownRows).Named("MyAnswer").Hidden();
        this.Fill().With(myAnswerContainer, Over(opponentAnswerContainer));
    }

    /// <summary>Each of two options covers two rows, and has its markers on the upper one.</summary>
    public static int RowOf(int position, bool twoOptions) => !twoOptions ? position : position == 0 ? 3 : 1;

    /// <summary>Draws a player on the markers with this number, from 1, and gives them row by row.</summary>
    public IReadOnlyList<Node> Seat(int number, PlayerState player)
    {
        List<Node> markers = [.. opponentAnswerContainer.Select(row => row.Children[number - 1])];
        foreach (var marker in CustomMultiGame.IsMe(player) ? ownRows : markers)
            PlayerCard.Draw(marker.Find<AvatarView>("Avatar Mask"), player);
        return markers;
    }

    /// <summary>Marks the own choice, and with that lets the player see the others'.</summary>
    public void ShowOwn(int row)
    {
        foreach (var (index, marker) in ownRows.Index())
            marker.Active = index == row;
        myAnswerContainer.Active = true;
        ShowOpponents();
    }

    public void ShowOpponents() => opponentAnswerContainer.ForEach(row => row.Active = true);

    public void Clear()
    {
        myAnswerContainer.Active = false;
        foreach (var node in opponentAnswerContainer.SelectMany(row => row.Children.Append(row)))
            node.Active = false;
    }

    /// <summary>Each row keeps its place, whichever are hidden.</summary>
    private static Node Over(IEnumerable<Node> rows) => OptionsLayout.Rows(rows.Reverse().Select(row => new Node().With(row)));

    private static Node OwnRow(int row) => Marker($"Mine_{row}").At(Anchor.TopLeft, 10, 2);

    private static Node OpponentRow(int row) => new Node($"Opponents_{row}").Tall(Side).AsRow(-18, align: Anchor.Right)
        .Pin(Anchor.TopRight, 16, (Side / 2) + 2).Hidden()
        .With(Enumerable.Range(1, CustomMultiGame.MaxPlayers).Select(number => Marker($"Player_{number}")));

    private static Node Marker(string name) =>
        new Node(name).Sized(Side).Hidden().With(new AvatarView(Side)).PopsIn(Metrics.EnterSeconds, Ease.OutBack(3));
}
