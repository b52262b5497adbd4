/*
 * Builds the level-up pop-up around a badge that ProfileManager also holds and sets to the new
 * level before it enters the page.
 */
namespace Zembo.Game;

public static class LevelUpLayout
{
    public static Node Build(LevelBadge badge)
    {
        var refill = Kit.Card().Named("Refill").Tall(150).AsRow(Metrics.Gap)
            .With(Kit.Art("hearts", 120), Kit.Line("Tüm canların doldu!", TypeScale.Strong, Palette.Ink));

        // The refill card is decided afresh on each entry. With no current user the comparison
        // with null is false, so the card stays hidden.
        return Celebration.PopUp(
                PageNames.LevelUp, ProfileManager.HideLevelUp, "Seviye Atladın!", badge,
                Kit.Text("Bildikçe yükseliyorsun.\nBöyle devam et!", TypeScale.Body, Palette.SoftInk),
                refill,
                Kit.Button("Devam Et", Palette.Gold).OnClick(ProfileManager.HideLevelUp))

            // The pop-up comes even when the refill has failed.
            .BeforeEnter(() => refill.Active = GameData.instance.currentUser?.lives >= ProfileManager.FullLives);
    }
}
