/*
 * Goes from the starter page through login to registration in a single game, and submits each form
 * so that its error shows. Every press relies on the page that the step before it left open.
 */
namespace Zembo.Tour;

/// <summary>The sign-in screen's pages, with their errors.</summary>
internal sealed class AccountsLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtStarter();
        camera.Shoot(game, "Starter");

        game.Press("Giriş Yap");
        camera.Shoot(game, "Login", settleSeconds: 1);
        game.Press("Google");
        camera.Shoot(game, "Login_browser");
        game.Press("Vazgeç");
        game.Press("E-posta");
        // The short settling time catches the form while it is still growing.
        camera.Shoot(game, "Login_growing", settleSeconds: 0.2);
        game.SubmitLogin("deniz@ornek.com", "yanlış");
        camera.Shoot(game, "Login_error", settleSeconds: 1);

        game.Press("Hesabın yok mu? Hemen oluştur");
        camera.Shoot(game, "Register", settleSeconds: 1);
        game.Press("Consent");
        game.SubmitRegistration("Çağrı <3", "cagri@ornek.com", TestGame.Password);
        camera.Shoot(game, "Register_error", settleSeconds: 1);
    }
}
