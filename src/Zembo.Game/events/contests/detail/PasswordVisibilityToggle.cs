namespace Zembo.Game;

/// <summary>Shows the accepted game code, masked until the player asks to see it.</summary>
public sealed class PasswordVisibilityToggle : Component
{
    private const string Placeholder = "E12345677890";

    public required Label passwordInputField;
    public required Image eye;

    private string pass = "";
    private bool isPasswordVisible = true;

    public static string MaskPasswordString(string text) => text.Length < 5 ? text : text[..3].PadRight(text.Length, '*');

    public void TogglePasswordVisibility()
    {
        isPasswordVisible = !isPasswordVisible;
        passwordInputField.Text = isPasswordVisible ? pass : MaskPasswordString(pass);
        eye.Sprite = Pictures.Icon(isPasswordVisible ? "eye_off" : "eye");
    }

    // At each showing, so that a code accepted later does not appear as the earlier one.
    protected override void OnEnable()
    {
        var code = RewardedGameController.instance.currentGameCode;
        (pass, isPasswordVisible) = (code.Length > 0 ? code : Placeholder, true);
        TogglePasswordVisibility();
    }
}
