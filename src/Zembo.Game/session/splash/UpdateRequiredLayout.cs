/*
 * Builds the hidden backdrop that tells the player to update, with one button that opens the store
 * and one that quits; Build only makes the tree, so its caller has to show it.
 */
namespace Zembo.Game;

/// <summary>What an outdated client shows over everything, for the rest of the run.</summary>
public static class UpdateRequiredLayout
{
    public static Node Build()
    {
        var store = Host.Facility<GameSettings>().storeURL;
        var update = Kit.Button("Güncelle", Palette.Gold).With(new OpenURL { URL = store });
        // With an empty store URL there is nothing to open, so the button is inactive.
        update.Active = store.Length > 0;

        return Kit.Backdrop().Named("UpdateRequired").Blocking().Hidden().With(
            new Node().Sized(900).At(Anchor.Center, 0, 330).With(Kit.Rays(900, Palette.Lilac.WithAlpha(0.5f)), Kit.Art("update", 460)),
            Kit.Column(
                Metrics.Gap,
                Kit.Text("Yeni sürüm hazır!", TypeScale.Display),
                Kit.Text("Oynamaya devam etmek için Zembo'yu güncellemen gerekiyor.", TypeScale.Body, Palette.Mist),
                Kit.Space(Metrics.Margin),
                update,
                Kit.GlassButton("Çıkış").OnClick(Host.Current.Quit)).Wide(800).At(Anchor.Center, 0, -340));
    }
}
