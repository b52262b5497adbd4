namespace Zembo.Game;

/// <summary>Tells a switch's new value.</summary>
public delegate void ToggleEvent(bool value);

/// <summary>Tells the name of the chosen option.</summary>
public delegate void ButtonClickedEvent(string option);
