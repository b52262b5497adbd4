namespace Zembo.Harness;

public sealed partial class TestGame
{
    private static readonly (string Name, string Picture, string Title)[] Rivals =
    [
        ("Mert", "1_3", "tarih_3"), ("Elif", "2_1", "sanat_2"), ("Zeynep", "2_4", "default"), ("Can", "1_1", "spor_1"),
        ("Ayşe", "2_6", "bilim_2"), ("Kerem", "1_5", "default"), ("Selin", "2_0", "sinema_3"), ("Umut", "1_7", "cografya_1"),
        ("Defne", "2_8", "default"), ("Abdurrahman Efendi", "1_8", "kultur_2"), ("Nil", "2_3", "default"), ("Baran", "1_2", "default"),
    ];

    public int UserId => Ask(() => GameData.userId);

    /// <summary>Adds up to twelve other players, who have scored 1400, 1300, 1200… today in the mixed category.</summary>
    public void AddRivals(int count)
    {
        foreach (var (place, (name, picture, title)) in Rivals.Take(count).Index())
        {
            World.Sql(
                $"""
                INSERT INTO players (id, device_id, username, profile_picture, profile_item, points, coins, lives, last_life_at)
                VALUES ({100 + place}, 'rival-{place}', '{Longest.Player(name)}', '{picture}', '{title}', {40000 / (1 + (place * place * 3))}, 0, 10, 0)
                """);
            RecordGame(category: 8, correct: 140 - (10 * place), player: 100 + place);
        }
    }

    /// <summary>Records a category game, by default this player's, at ten points and four seconds an answer.</summary>
    public void RecordGame(int category, int correct, int wrong = 1, int? player = null)
    {
        var (id, score, now) = (player ?? UserId, 10 * correct, World.Calendar.GetUtcNow().ToUnixTimeMilliseconds());
        World.Sql(
            $"""
            INSERT INTO category_games (player_id, category_id, score, correct, wrong, seconds, ended_at)
            VALUES ({id}, {category}, {score}, {correct}, {wrong}, {4 * (correct + wrong)}, {now});
            INSERT INTO earnings (player_id, points, earned_at) VALUES ({id}, {score}, {now});
            UPDATE players SET points = points + {score} WHERE id = {id};
            """);
    }

    /// <summary>Changes this game's player at the service, and has the game reload them.</summary>
    public void ChangePlayer(string assignments)
    {
        World.Sql($"UPDATE players SET {assignments} WHERE id = {UserId}");
        this.Await(Ask(() => GameData.instance.GetUserData(true)));
    }

    public void OpenLeaderboards()
    {
        Press("Sıralama");
        WaitForBoard();
    }

    /// <summary>Steps until the board that was just asked for is drawn.</summary>
    public void WaitForBoard()
    {
        RunUntil(() => IsLoading);
        WaitForPage(PageNames.Leaderboards);
        Run(0.5);
    }
}
