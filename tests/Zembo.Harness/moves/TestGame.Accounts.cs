using System.Net.Http.Json;

namespace Zembo.Harness;

public sealed partial class TestGame
{
    public const string Password = "çok-gizli-42";

    /// <summary>The address of the account that <see cref="Launch.Account"/> and <see cref="Register"/> make on this device.</summary>
    public string Email => $"{launch.Device.Replace("-", "", StringComparison.Ordinal)}@ornek.com";

    /// <summary>A new player on the first page of the sign-in screen.</summary>
    public static TestGame AtStarter(Launch? launch = null)
    {
        var game = Start(launch);
        game.Host.Settings.SetFlag("sso_skipped", false);
        game.WaitForSignInPage(SSOController.Starter);
        return game;
    }

    public void WaitForSignInPage(string name) => RunUntil(
        () => SSOController.isOpen && !IsLoading
            && SSOController.instance.currentPage?.transform is { Position: { X: 0, Y: 0 } } page && page.Name == name,
        what: $"the sign-in page \"{name}\"");

    /// <summary>From the sign-in screen's first page, through its form, to the main menu.</summary>
    public void Register(string name = "Deniz")
    {
        Press("Hesap Oluştur");
        SubmitRegistration(Longest.Player(name), Email, Password);
        WaitForPage(PageNames.MainMenu);
    }

    /// <summary>From the sign-in screen's first page, through its form, to the main menu.</summary>
    public void SignIn(string? email = null)
    {
        WaitForSignInPage(SSOController.Starter);
        Press("Giriş Yap");
        SubmitLogin(email ?? Email, Password);
        WaitForPage(PageNames.MainMenu);
    }

    public void SubmitRegistration(string name, string email, string password) =>
        SubmitForm(SSOController.Register, (SSOPage.Name, name), (SSOPage.Email, email), (SSOPage.Password, password));

    public void SubmitLogin(string email, string password) =>
        SubmitForm(SSOController.Login, (SSOPage.Email, email), (SSOPage.Password, password));

    private void SubmitForm(string page, params (string Field, string Text)[] entries)
    {
        WaitForSignInPage(page);
        foreach (var (field, text) in entries)
        {
            Find<InputField>($"{page}/Fields/{field}").Text = "";
            Type($"{page}/Fields/{field}", text);
        }

        Press($"{page}/Fields/Submit");
    }

    /// <summary>Registers behind the game's back and leaves the profile as an earlier run would have.</summary>
    private void BeginSignedIn(string name)
    {
        if (Host.Secrets.HasKey(SSOData.TokenKey))
            return;

        var body = new { name = Longest.Player(name), email = Email, password = Password, deviceID = launch.Device };
        var reply = Task.Run(async () =>
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var response = await http.PostAsJsonAsync($"{Facilities.Settings.prodURL}api/user/register", body);
            return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
        }).GetAwaiter().GetResult();

        var session = Json.Read<SSOSession>(reply)!.session;
        Host.Secrets.SetString(SSOData.TokenKey, session.sessionToken);
        Host.Settings.SetString(SSOData.IdKey, session.id);
    }
}
