namespace Zembo.Game;

/// <summary>Lets a choice announce that it has been made.</summary>
public sealed class VoiceOverChooseButton : Component
{
    public required string text;

    public void Say() => ScreenReader.Say($"{text}Seçildi.");
}
