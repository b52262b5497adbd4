/*
 * Keeps the wording of the tutorials together with the names of the nodes each step lights. Clock,
 * Streak and Jokers are built once and shared; the arrays are built anew at each read, one entry
 * per step in order of appearance. Targets are plain names, so renaming a node means changing its
 * tip here as well.
 */
namespace Zembo.Game;

/// <summary>What the tutorials say, and the controls that each tip lights.</summary>
public static class Tips
{
    /// <summary>
    /// The seconds come from CategoryGame, as the streak length does below, so the text follows
    /// when the rule changes.
    /// </summary>
    public static Tip Clock { get; } = new(
        "stopwatch", "Zamanla yarış", $"{CategoryGame.UsualSeconds} saniyede bilebildiğin kadar soru bil!", "CategoryGameInfo");

    public static Tip Streak { get; } = new(
        "flame", "Kombo yap", $"Art arda {CategoryGame.ComboStreak} doğruyla puanın ve altının ikiye katlanır.", "ComboBar");

    /// <summary>
    /// "Jokers" is the name that QuestionPageLayout gives to the joker bar, so the whole bar is lit
    /// and not a single joker.
    /// </summary>
    public static Tip Jokers { get; } = new(
        "sparkle", "Joker kullan", "İki şıkkı ele, iki kez cevapla ya da soruyu değiştir.", "Jokers");

    /// <summary>
    /// A step may light several nodes; the third one names four buttons.
    /// </summary>
    public static Tip[] MainMenu =>
    [
        new("heart", "Hoş geldin!", "Her oyun bir can harcar. Altınlarınla joker ve can alırsın.", "coinBG", "livesBG"),
        new("versus", "Birlikte yarış", "Arkadaşlarınla ya da yeni rakiplerle canlı oyna.", "Multiplayer Button"),
        new("gift", "Her gün uğra", "Etkinlik ve yarışmalarda ödül kazan, sıralamada yüksel!",
            "Events Button", "Contests Button", "Leaderboards Button", "Statistics Button"),
        new("bolt", "Hazır mısın?", "İlk oyunun burada. Kategorini seç ve yarışmaya başla!", "Play Button"),
    ];

    public static Tip[] Lobby =>
    [
        new("friends", "Odanı kur", "Yalnızca davet ettiklerinin girebildiği bir oda aç.", "CreateRoom"),
        new("room_code", "Kodla katıl", "Odayı arkadaşın kurduysa kodunu buraya yaz.", "JoinRoom"),
        new("duel", "Kimse yok mu?", "Hızlı oyun sana hemen rakip bulur.", "QuickPlay"),
    ];

    /// <summary>
    /// These targets are constants of TutorialPreviews, unlike the literal node names used for the
    /// lobby.
    /// </summary>
    public static Tip[] Room =>
    [
        new("envelope", "Davet et", "Oda kodunu ya da bağlantıyı arkadaşlarına gönder.", TutorialPreviews.Invitation),
        new("finish_flag", "Yarışı başlat", "Herkes gelince başlat. Hızlı ve doğru bilen kazanır!", TutorialPreviews.Start),
    ];

    public static Tip[] EventList =>
    [
        new("star", "Etkinliğe katıl", "Süresi dolmadan bir etkinlik seç. Can harcamazsın!", "Featured"),
        new("calendar", "Sırada ne var?", "Yakında başlayacak etkinlikleri burada görürsün.", "UpComings"),
        new("hourglass", "Kaçırdın mı?", "Biten etkinlikler arşivde durur.", "Archive"),
    ];

    /// <summary>
    /// The number of questions follows Progress.QuestionCount, but the 10 in the second tip is
    /// plain text and has to be changed by hand if the card interval changes.
    /// </summary>
    public static Tip[] EventRun =>
    [
        new("question", "Acele yok", $"{Progress.QuestionCount} soru var. Ara ver, kaldığın yerden devam et.", TutorialPreviews.Track),
        new("magnifier", "Kartları topla", "Her 10 soruda yeni bir bilgi kartı açılır.", TutorialPreviews.Cards),
        new("medal_gold", "Rozeti kazan", "Etkinliği bitir, rozetini profiline ekle.", TutorialPreviews.Badge),
    ];
}
