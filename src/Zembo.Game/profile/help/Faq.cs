/*
 * Holds the help texts as a fixed list, built once, which FaqLayout turns into rows in the order
 * written here.
 */
namespace Zembo.Game;

/// <summary>The frequently asked questions, each with the name of its illustration.</summary>
public static class Faq
{
    /// <summary>
    /// Art is the picture's name as Kit.Art takes it. The first answer reads the playing time and
    /// the combo length from CategoryGame and follows them when they change. The other answers
    /// spell their numbers out, such as 10 lives, which agrees with ProfileManager.FullLives, one
    /// new life in 20 minutes, titles at 25, 100 and 250 correct answers, and 50 questions in an
    /// event. Whoever changes one of those rules has to change the sentence as well.
    /// </summary>
    public static IReadOnlyList<(string Art, string Question, string Answer)> Entries { get; } =
    [
        ("question", "Nasıl oynanır?",
            $"Bir kategori seç ve {CategoryGame.UsualSeconds} saniyede olabildiğince çok soruyu bil. Her doğru puan ve altın getirir, "
            + $"her yanlış süreni kısaltır. Üst üste {CategoryGame.ComboStreak} doğruda kombo başlar ve kazancın ikiye katlanır."),
        ("heart", "Canlarım nasıl dolar?",
            "Her kategori oyunu bir can harcar. En çok 10 canın olur ve 20 dakikada bir yenisi gelir. "
            + "Beklemek istemezsen altınla can alabilirsin; seviye atlayınca da hepsi dolar."),
        ("coins", "Altınlar ne işe yarar?",
            "Altınla joker kullanır ve can alırsın. Oyunlardan ve günlük ödülden kazanılır; parayla satılmaz."),
        ("bolt", "Jokerler nelerdir?",
            "Yarı yarıya iki yanlış şıkkı eler, çift cevap bir yanlışını bağışlar, soru değiştir ise yeni bir soru getirir."),
        ("star", "Nasıl seviye atlarım?",
            "Kazandığın puanlar birikir ve seviyeni yükseltir. Seviyen arttıkça resminin çerçevesi bronza, gümüşe ve altına döner."),
        ("crown", "Unvanlar nasıl kazanılır?",
            "Yedi ana kategorinin her birinde 25, 100 ve 250 doğru cevapla birer unvan kazanırsın. Unvanını profilinden takabilirsin."),
        ("medal_gold", "Rozetler nasıl kazanılır?",
            "Bir etkinliğin 50 sorusunu tamamlayınca rozeti senin olur. Etkinliğe ara verirsen kaldığın sorudan devam edersin."),
        ("friends", "Arkadaşlarımla nasıl oynarım?",
            "Çok oyunculu bölümünde bir oda kur, oda kodunu ya da bağlantısını arkadaşlarına gönder. "
            + "Aynı oyun hizmetine bağlı olmanız gerekir."),
        ("cup_gold", "Sıralama nasıl belirlenir?",
            "Dönem sıralamaları o dönemde kazandığın puanları toplar. Kategori sıralamasında ise en iyi tek oyunun sayılır."),
        ("login", "Hesap açmam gerekir mi?",
            "Misafir olarak da oynayabilirsin. "
            + "Profilini düzenlemek, istatistiklerini görmek ve bazı bölümlere girmek için giriş yapmalısın."),
        ("voice", "Faresiz oynayabilir miyim?",
            "Evet. Sekme ve ok tuşlarıyla gezin, Enter ile seç, Escape ile geri dön. Ayarlardaki Sesli Asistan ekrandakileri okur."),
    ];
}
