namespace Zembo.Harness;

public sealed partial class TestGame
{
    public void OpenSettings()
    {
        Press("Ayarlar");
        WaitForPage(PageNames.Settings);
    }

    /// <summary>Opens the profile editor from the portrait on the main menu.</summary>
    public void OpenProfileEditor()
    {
        Press("Profilim");
        WaitForPage(PageNames.Settings);
    }

    /// <summary>Presses the dimmed ground beside the settings' panels.</summary>
    public void TapBackground()
    {
        Run(SlidingPanel.Seconds);
        Click(new(10, 10));
    }
}
