namespace Zembo.Game;

/// <summary>Gives "Left" and "Right" each half of the parent's width that "Center" leaves.</summary>
public sealed class BotomBar : Component
{
    protected override void OnStart()
    {
        var side = (Node.Parent!.Width - Node.Find("Center").Width) / 2;
        Node.Find("Left").Wide(side);
        Node.Find("Right").Wide(side);
    }
}
