namespace Zembo.Game;

public sealed record SSOInputField(string name, InputField field);

public sealed class stringSSOPageDict : SerializableDictionary<string, SSOPage>;

/// <summary>One page of the sign-in screen, with its fields and its error strip.</summary>
public sealed class SSOPage
{
    public const string Email = "Email";
    public const string Name = "Name";
    public const string Password = "Password";

    /// <summary>The negative height takes back the gap that the strip's column leaves for it.</summary>
    public static readonly Vector2 HiddenErrorSize = new(800, -Metrics.Gap);

    private static readonly Vector2 ErrorSize = new(800, 64);

    public required Node transform;
    public Node? ErrorRect;
    public Label? Error;
    public List<SSOInputField> InputFields = [];

    public string TextOf(string field) => InputFields.First(input => input.name == field).field.Text;

    public void ShowError(string text)
    {
        if (Error is null || ErrorRect is null)
            return;

        Error.Text = text;
        ErrorRect.Alpha = 1;
        ErrorRect.SizeTo(ErrorSize, 0.5f, Ease.OutBack());
        ScreenReader.Say(text);
    }

    public void HideError()
    {
        if (ErrorRect is null)
            return;

        ErrorRect.KillTweens();
        (ErrorRect.Size, ErrorRect.Alpha) = (HiddenErrorSize, 0);
    }
}
