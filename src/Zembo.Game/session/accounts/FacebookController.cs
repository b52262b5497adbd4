namespace Zembo.Game;

/// <summary>The end of a Facebook login, which can succeed and still bring no token.</summary>
public static class FacebookController
{
    public static async Task LoginForSSO(Task<SocialCredentials?> login, Func<string, Task> ssoCallback)
    {
        if (await login is { } result)
            await AuthCallback(result, ssoCallback);
    }

    private static Task AuthCallback(SocialCredentials result, Func<string, Task> ssoCallback)
    {
        if (result.AccessToken.Length > 0)
            return ssoCallback(result.AccessToken);

        Loading.Hide();
        MessageBox.Tell(SignInPrompt.Icon, "Lütfen tekrar giriş yapmayı deneyiniz.", "Kapat");
        return Task.CompletedTask;
    }
}
