namespace Zembo.Game;

/// <summary>A waiting room that shows the settings of the coming game.</summary>
public interface IRoomSettingsView
{
    void ShowCategory(CategoryLook category);

    void ShowQuestionCount(int count);

    void ShowQuestionTime(int seconds);
}
