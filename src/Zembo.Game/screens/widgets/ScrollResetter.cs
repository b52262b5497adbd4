namespace Zembo.Game;

/// <summary>Sends its scroll view to the top or left end on demand.</summary>
public sealed class ScrollResetter : Component
{
    public void Reset() => Node.Get<ScrollView>().Offset = 0;
}
