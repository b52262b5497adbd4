namespace Zembo.Game;

/// <summary>The built-in pictures and colours of the main categories, in the wheel's order.</summary>
public sealed class WheelController : Singleton<WheelController>
{
    private static readonly (string Key, string Picture, uint Rgb)[] Subjects =
    [
        ("Coğrafya", "cografya", 0x14B8A6),
        ("Bilim", "bilim", 0x3B9DFF),
        ("Tarih", "tarih", 0xFF8A3D),
        ("Sanat", "sanat", 0xF45BB5),
        ("Sinema_TV", "sinema", 0xFF4D6D),
        ("Spor", "spor", 0x2FBF5B),
        ("Günlük(Kültürel)", "kultur", 0xA66BFF),
        ("Mixed", "karisik", 0xF5A800),
    ];

    public readonly StringSpriteDictionary categorySprites = [];
    public readonly StringColorDictionary categoryColors = [];

    public WheelController()
    {
        foreach (var (key, picture, rgb) in Subjects)
            (categorySprites[key], categoryColors[key]) = (Pictures.Get($"categories/{picture}"), Color.Rgb(rgb));
    }

    public static string GetCategoryName(string key) => key switch
    {
        "Sinema_TV" => "Sinema TV",
        "Günlük(Kültürel)" => "Genel Kültür",
        "Mixed" => "Karışık",
        _ => key,
    };
}
