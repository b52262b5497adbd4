namespace Zembo.Game;

/// <summary>A row of the <see cref="TestController"/>'s list.</summary>
public sealed class TestViewPanel : Component
{
    public required Label text;

    public void SetPanel(int cellIndex, int dataIndex)
    {
        text.Text = $"{dataIndex} : {cellIndex}";
        Log.Info(text.Text);
    }
}
