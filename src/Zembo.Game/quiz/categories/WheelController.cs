/*
 * Supplies the look of the main categories from one table. The constructor spreads it over two
 * dictionaries, which CategoryController asks before anything else, and GetCategoryName turns keys
 * into display names.
 */
namespace Zembo.Game;

/// <summary>The built-in pictures and colours of the main categories, in the wheel's order.</summary>
public sealed class WheelController : Singleton<WheelController>
{
    /// <summary>
    /// The keys are identifiers and not captions: changing one breaks its lookups and its case in
    /// GetCategoryName.
    /// </summary>
    private static readonly (string Key, string Picture, Color Colour)[] Subjects =
    [
        ("Coğrafya", "cografya", Palette.Geography),
        ("Bilim", "bilim", Palette.Science),
        ("Tarih", "tarih", Palette.History),
        ("Sanat", "sanat", Palette.Art),
        ("Sinema_TV", "sinema", Palette.Screen),
        ("Spor", "spor", Palette.Sport),
        ("Günlük(Kültürel)", "kultur", Palette.Culture),
        ("Mixed", "karisik", Palette.Mixed),
    ];

    public readonly StringSpriteDictionary categorySprites = [];
    public readonly StringColorDictionary categoryColors = [];

    public WheelController()
    {
        foreach (var (key, picture, colour) in Subjects)
            (categorySprites[key], categoryColors[key]) = (Pictures.Get($"categories/{picture}"), colour);
    }

    /// <summary>
    /// A key without a case is its own name: "Spor" stays "Spor", and an empty key stays empty.
    /// </summary>
    public static string GetCategoryName(string key) => key switch
    {
        "Sinema_TV" => "Sinema TV",
        "Günlük(Kültürel)" => "Genel Kültür",
        "Mixed" => "Karışık",
        _ => key,
    };
}
