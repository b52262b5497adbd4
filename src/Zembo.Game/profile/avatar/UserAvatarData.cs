namespace Zembo.Game;

/// <summary>A title: how it dresses a portrait, and how it is earned.</summary>
public sealed class UserAvatarData
{
    public Sprite? BG;
    public Sprite? item;
    public string name = "";

    /// <summary>The title's entry in the profile editor.</summary>
    public TitleEntry? listItem;

    public string categoryName = "";

    /// <summary>The right answers in the category that earn the title.</summary>
    public int questionCount;
}
