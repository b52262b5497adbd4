/*
 * Builds the lookup from title key to portrait dressing that UserAvatar draws from. Each of the
 * seven subjects gives three tiers, which with the default entry makes 22 entries. A key is the
 * slug and the tier counted from 1, and the same key names the title's two pictures.
 */
namespace Zembo.Game;

/// <summary>The titles of the main subjects, under the keys that the game service uses.</summary>
public static class Titles
{
    /// <summary>
    /// Indexed by tier alongside a subject's names, so a fourth name would need a fourth count
    /// here.
    /// </summary>
    private static readonly int[] QuestionCounts = [25, 100, 250];

    private static readonly (string Slug, string Category, string[] Names)[] Subjects =
    [
        ("cografya", "Coğrafya", ["Gezgin", "Kâşif", "Seyyah"]),
        ("bilim", "Bilim", ["Meraklı", "Mucit", "Dâhi"]),
        ("tarih", "Tarih", ["Kâtip", "Vezir", "Sultan"]),
        ("sanat", "Sanat", ["Çırak", "Ressam", "Üstat"]),
        ("sinema", "Sinema TV", ["Seyirci", "Yönetmen", "Yıldız"]),
        ("spor", "Spor", ["Taraftar", "Kaptan", "Şampiyon"]),
        ("kultur", "Genel Kültür", ["Okur", "Bilgin", "Bilge"]),
    ];

    public static stringUserAvatarDataDict Table()
    {
        // The default entry has no pictures. UserAvatar.GetTitle falls back to it for unknown keys
        // and so relies on its being present.
        var table = new stringUserAvatarDataDict { [User.DefaultItem] = new() };
        foreach (var (slug, category, names) in Subjects)
        {
            foreach (var (tier, name) in names.Index())
            {
                // For example, tier 2 of "cografya" gives "cografya_3", named "Seyyah", with a
                // count of 250.
                var key = $"{slug}_{tier + 1}";
                table[key] = new UserAvatarData
                {
                    BG = Pictures.Get($"titles/{key}_bg"),
                    item = Pictures.Get($"titles/{key}_item"),
                    name = name,
                    categoryName = category,
                    questionCount = QuestionCounts[tier],
                };
            }
        }

        return table;
    }
}
