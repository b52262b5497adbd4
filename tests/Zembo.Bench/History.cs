/*
 * Measures over HTTP what the local services' calls cost a new player, a player with a year of
 * play, and the new player again beside that year. Run starts a server on a temporary folder,
 * takes medians per call from Measure, and prints a table and a line of JSON. The lone figures
 * must be taken before Fill writes any history, since these players share one database. Given the
 * addresses of two builds, Compare also measures writes and load on those servers in turns. Every
 * request goes through Player, whose Send throws on a failure status and so ends the run.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Dapper;
using Microsoft.Data.Sqlite;
using Zembo.LocalServices;

namespace Zembo.Bench;

/// <summary>Times the local services' calls for a new player and for one with a year of play, which should cost alike.</summary>
internal static class History
{
    private const int Games = 10_000;
    /// <summary>
    /// With 10,000 games this makes 200,000 rows for the year-old player alone.
    /// </summary>
    private const int DealtPerGame = 20;
    private const int Rivals = 20;
    private const int RivalGames = 100;
    private const int Rounds = 40;
    /// <summary>
    /// In milliseconds, to match the Unix times in the database. It is a long because 365 days are
    /// 31,536,000,000 ms, more than an int holds.
    /// </summary>
    private const long Day = 24 * 60 * 60 * 1000;

    /// <summary>Players at once, each playing category games as fast as the services let them.</summary>
    private const int AtOnce = 50;

    private static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(2);

    /// <summary>What a build beside this one is held to: writes as quick, and nearly as many at once.</summary>
    private const double WriteGoal = 1.2;

    private const double LoadGoal = 0.9;

    /// <summary>About the size of the shipped question sheet.</summary>
    private const int Questions = 1400;

    /// <summary>
    /// Fill draws from these at random, while Measure walks them in order with a literal 8, which
    /// has to follow the length of this list.
    /// </summary>
    private static readonly int[] Categories = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// The name is the key under which Measure collects times, so it must be unique: the two calls
    /// to /categoryGetLeaderboard would otherwise be mixed into one median.
    /// </summary>
    private static readonly (string Name, string Path, object Body)[] Reads =
    [
        ("getUser", "/getUser", new { }),
        ("getHeaders", "/getHeaders", new { }),
        ("categoryGetLeaderboard", "/categoryGetLeaderboard", new { category_id = 3, for_detail = 0 }),
        ("categoryDetail", "/categoryGetLeaderboard", new { category_id = 3, for_detail = 1 }),
        ("getLeaderboard daily", "/getLeaderboard", new { type = "daily" }),
        ("getLeaderboard weekly", "/getLeaderboard", new { type = "weekly" }),
        ("getLeaderboard monthly", "/getLeaderboard", new { type = "monthly" }),
        ("getLeaderboard overall", "/getLeaderboard", new { type = "overall" }),
        ("statsGetMain", "/statsGetMain", new { }),
        ("statsGetCategories", "/statsGetCategories", new { }),
        ("getProfileItems", "/getProfileItems", new { }),
        ("events/list", "/events/list", new { }),
        ("events/getDetail", "/events/getDetail", new { event_id = 1 }),
        ("getDailyQuestion", "/getDailyQuestion", new { }),
    ];

    /// <param name="beside">
    /// The game services of this build and of another, such as an earlier one, each served alike by its own program; the writes of a
    /// new player and the load of many are measured on both, taking turns.
    /// </param>
    public static async Task Run((Uri This, Uri That)? beside)
    {
        var folder = Directory.CreateTempSubdirectory("zembo-bench-").FullName;
        try
        {
            // The port is left open here, so the address is read from the running server.
            await using var server = await LocalServer.StartAsync(new LocalServerOptions { DataFolder = folder, Port = 0 });
            using var http = new HttpClient { BaseAddress = new Uri(server.GameServiceUrl + "/") };
            var rivals = new List<Player>();
            for (var rival = 0; rival < Rivals; rival++)
                rivals.Add(await Player.Join(http, $"rival-{rival}"));

            // The new player comes first, alone with players who have not played yet; a warm-up brings the code up to speed.
            var fresh = await Player.Join(http, "new");
            // The result is dropped: these rounds only warm up the code before the ones that
            // count.
            await Measure(fresh, rounds: 20);
            var alone = await Measure(fresh, Rounds);

            var old = await Player.Join(http, "year-old");
            var watch = Stopwatch.StartNew();
            // Goes around the services and into the database file while the server runs; the
            // player must have joined first, because the rows need the id.
            Fill(server.DatabasePath, old.Id, Games);
            foreach (var rival in rivals)
                Fill(server.DatabasePath, rival.Id, RivalGames);
            Console.WriteLine($"The services, over loopback. A year of play is {Games} category games, {Games * DealtPerGame} questions "
                + $"dealt, {Games / 5} room games and 365 daily questions, beside {Rivals} players of {RivalGames} games; "
                + $"written in {watch.Elapsed.TotalSeconds:F1} s.");

            // And SQLite's page cache.
            await Measure(old, rounds: 5);
            // The two run one after the other, not at once. The second shows whether a large
            // database slows a player who has little history.
            var (year, besideYear) = (await Measure(old, Rounds), await Measure(fresh, Rounds));

            Console.WriteLine($"\nmedian of {Rounds} calls, in ms     new player   a year of play   ratio   a new player beside it");
            // A ratio near 1 is the aim: 2.00 ms alone and 3.00 ms after a year print as 1.5 x.
            foreach (var (name, figure) in alone)
                Console.WriteLine($"{name,-32}{figure,10:F2}{year[name],14:F2}{year[name] / figure,8:F1} x{besideYear[name],14:F2}");
            var calls = alone.ToDictionary(
                result => result.Key,
                result => new { new_ms = result.Value, year_ms = year[result.Key], beside_ms = besideYear[result.Key] });
            // The pattern does not match null, so without a second build there is no comparison.
            var load = beside is var (ours, theirs) ? await Compare(ours, theirs) : null;
            // With a comparison this is the median load of the build at the first address, not of
            // the server started above; only without one is that server loaded, with the year of
            // play in its database.
            var ownLoad = load?.Load.Mine ?? await Load(await Clients(http, "load"));
            Console.WriteLine($"\n{AtOnce} players at once, each playing category games (fillLives, categoryNewGame, categoryEndGame) "
                + $"for {LoadTime.TotalSeconds:F0} s: {ownLoad:F0} requests a second");
            Console.WriteLine(JsonSerializer.Serialize(new { calls, load_requests_per_second = ownLoad, beside = load }));
        }
        finally
        {
            // The server and the client are declared inside the try, so they are disposed before
            // the folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Takes short turns between this build and the other, so that whatever else the machine does falls on both alike, and
    /// compares each turn with the one beside it. Each new player plays alone first; then the players of both builds load them.
    /// </summary>
    private static async Task<Comparison> Compare(Uri ours, Uri there)
    {
        // Leaves exactly one slash at the end, whether or not the address came with one; without
        // it, a relative path would replace the last segment.
        using var here = new HttpClient { BaseAddress = new Uri(ours.AbsoluteUri.TrimEnd('/') + "/") };
        using var other = new HttpClient { BaseAddress = new Uri(there.AbsoluteUri.TrimEnd('/') + "/") };
        var (mine, theirs) = (await Player.Join(here, "new-here"), await Player.Join(other, "new-there"));
        // Warms up both builds equally before any turn counts. Reads are left out here and below,
        // as only the writes are compared.
        await Measure(mine, rounds: 20, reads: false);
        await Measure(theirs, rounds: 20, reads: false);
        var writes = new List<(Dictionary<string, double> Mine, Dictionary<string, double> Theirs)>();
        // Each turn gives the median of 5 rounds per build, so one slow call does not decide it,
        // and 16 turns give 16 ratios.
        for (var turn = 0; turn < 16; turn++)
            writes.Add((await Measure(mine, rounds: 5, reads: false), await Measure(theirs, rounds: 5, reads: false)));

        // New players each turn, since the load's players are new to both; few turns, since an earlier build's boards grew slower
        // with every game in the database.
        var load = new List<(double Mine, double Theirs)>();
        for (var turn = 0; turn < 3; turn++)
            load.Add((await Load(await Clients(here, $"load-{turn}")), await Load(await Clients(other, $"load-{turn}"))));

        // The names looked up here must be those that Measure passes to Time.
        var comparison = new Comparison(
            there.AbsoluteUri,
            Pair(writes.Select(turn => (turn.Mine["categoryNewGame"], turn.Theirs["categoryNewGame"]))),
            Pair(writes.Select(turn => (turn.Mine["categoryEndGame"], turn.Theirs["categoryEndGame"]))),
            Pair(load));
        Console.WriteLine($"\nserved alike, in turns side by side            this build   that build   ratio   goal");
        Row("categoryNewGame of a new player, ms", comparison.NewGame, WriteGoal, lowerIsBetter: true);
        Row("categoryEndGame of a new player, ms", comparison.EndGame, WriteGoal, lowerIsBetter: true);
        Row($"{AtOnce} players at once, requests a second", comparison.Load, LoadGoal, lowerIsBetter: false);
        return comparison;

        // The ratio is not the quotient of the two medians. Turns of 1 and 2, 4 and 2, 6 and 8
        // have medians 4 and 2, but ratios 0.5, 2 and 0.75, whose median is 0.75. A disturbance
        // that slows both halves of a turn thus largely cancels out.
        static Pairing Pair(IEnumerable<(double Mine, double Theirs)> turns) => new(
            Figures.Percentile([.. turns.Select(turn => turn.Mine)], 0.5),
            Figures.Percentile([.. turns.Select(turn => turn.Theirs)], 0.5),
            Figures.Percentile([.. turns.Select(turn => turn.Mine / turn.Theirs)], 0.5));

        static void Row(string name, Pairing figures, double goal, bool lowerIsBetter)
        {
            // Judged before the ratio is cut to two digits for print: 1.204 shows as 1.20 yet
            // misses a goal of 1.2. A miss is only printed and does not fail the run.
            var isMet = lowerIsBetter ? figures.Ratio <= goal : figures.Ratio >= goal;
            Console.WriteLine($"{name,-44}{figures.Mine,10:F2}{figures.Theirs,13:F2}{figures.Ratio,8:F2} x   "
                + $"{(lowerIsBetter ? "<=" : ">=")} {goal:F1} x  {(isMet ? "ok" : "MISSED")}");
        }
    }

    /// <summary>
    /// Joins all players at once. The name keeps the groups apart, as in load-0-49 and load-1-49.
    /// </summary>
    private static Task<Player[]> Clients(HttpClient http, string name) =>
        Task.WhenAll(Enumerable.Range(0, AtOnce).Select(client => Player.Join(http, $"{name}-{client}")));

    /// <returns>Requests answered a second.</returns>
    private static async Task<double> Load(Player[] players)
    {
        var answered = 0;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async player =>
        {
            // Checked only between games, so a game begun just before the end is still finished
            // and counted. Each player waits for one reply before the next request, which keeps at
            // most 50 requests under way.
            while (watch.Elapsed < LoadTime)
            {
                await player.Post("/fillLives", new { });
                var game = await player.Post("/categoryNewGame", new { category_id = 3 });
                var game_id = game.GetProperty("game").GetProperty("id").GetInt32();
                await player.Post("/categoryEndGame", new { score = 100, coin = 1000, game_id, correct = 10, wrong = 2, duration = 40 });
                // The players' continuations can run on several threads, so a plain addition could
                // lose counts. The 3 stands for the three requests above, fillLives included.
                Interlocked.Add(ref answered, 3);
            }
        }));
        // Divides by the time until the last player was done, not by LoadTime: 6000 requests in
        // 2.1 s give 2857 a second, so the late games do not inflate the figure.
        return answered / watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Plays one game a round and returns the median time of each call by name. With reads off, the
    /// result holds only the two writes.
    /// </summary>
    private static async Task<Dictionary<string, double>> Measure(Player player, int rounds, bool reads = true)
    {
        var times = new Dictionary<string, List<double>>();
        for (var round = 0; round < rounds; round++)
        {
            // Sent outside Time, so it is missing from the figures, unlike in Load, where it
            // counts as a request.
            await player.Post("/fillLives", new { });
            // Five rounds reach only categories 1 to 5; it takes eight to go through them all.
            var start = await Time("categoryNewGame", () => player.Post("/categoryNewGame", new { category_id = Categories[round % 8] }));
            var game_id = start.GetProperty("game").GetProperty("id").GetInt32();
            var result = new { score = 100, coin = 1000, game_id, correct = 10, wrong = 2, duration = 40 };
            await Time("categoryEndGame", () => player.Post("/categoryEndGame", result));
            // Each read follows a game that has just ended, so it meets freshly changed data every
            // round.
            foreach (var (name, path, body) in reads ? Reads : [])
                await Time(name, () => player.Post(path, body));
        }

        return times.ToDictionary(entry => entry.Key, entry => Figures.Percentile(entry.Value, 0.5));

        // The time covers the whole trip: building the request, the answer, and reading and
        // parsing its body. A call that throws records nothing.
        async Task<JsonElement> Time(string name, Func<Task<JsonElement>> call)
        {
            var start = Stopwatch.GetTimestamp();
            var reply = await call();
            var list = times.TryGetValue(name, out var known) ? known : times[name] = [];
            list.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return reply;
        }
    }

    /// <summary>Writes a history straight into the database, as the calls would have left it, ending yesterday.</summary>
    private static void Fill(string database, int player, int games)
    {
        // A pooled connection would keep the file open after its disposal, which can stop the
        // folder from being deleted.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        // One transaction for the whole history: some 224,000 statements for the year-old player
        // would be far slower if each committed alone, and a failure leaves nothing half written.
        using var transaction = connection.BeginTransaction();
        // Seeded with the player's id, so the same id draws the same history.
        var random = new Random(player);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        for (var game = 0; game < games; game++)
        {
            // Spreads the games evenly, oldest first. With 10,000 games the step is 3,153,600 ms,
            // about 53 minutes, so they run from 366 days ago to a day and 53 minutes ago; with
            // 100 games the step is 3.65 days.
            var endedAt = now - Day - ((games - game) * (365 * Day / games));
            var (correct, wrong) = (random.Next(0, 40), random.Next(0, 4));
            var id = connection.ExecuteScalar<int>(
                """
                INSERT INTO category_games (player_id, category_id, score, correct, wrong, seconds, new_title, ended_at)
                VALUES (@player, @category, @score, @correct, @wrong, @seconds, '', @endedAt) RETURNING id
                """,
                new
                {
                    player,
                    category = Categories[random.Next(Categories.Length)],
                    score = 10 * correct,
                    correct,
                    wrong,
                    seconds = 2 * (correct + wrong),
                    endedAt
                },
                transaction);
            // Dapper runs the statement once for each element, here 20 times. The upper bound of
            // Next is exclusive, hence the + 1.
            connection.Execute(
                "INSERT INTO dealt_questions (player_id, question_id, category_game_id) VALUES (@player, @question, @id)",
                Enumerable.Range(0, DealtPerGame).Select(_ => new { player, question = random.Next(1, Questions + 1), id }),
                transaction);
            // Names no columns, so the values must stay in the table's column order, as in the
            // inserts below without a column list. The points equal the game's score.
            connection.Execute("INSERT INTO earnings VALUES (@player, @points, @endedAt)", new { player, points = 10 * correct, endedAt },
                transaction);
        }

        // Beside the category games, a room game for every fifth and a daily question on each day.
        for (var game = 0; game < games / 5; game++)
        {
            var room = connection.ExecuteScalar<int>("INSERT INTO room_games (seats) VALUES (2) RETURNING id", transaction: transaction);
            connection.Execute("INSERT INTO room_seats VALUES (@player, @room, @won)", new { player, room, won = game % 2 }, transaction);
        }

        // Counts whole days by the local calendar, unlike the UTC milliseconds above. The days
        // start at 1, so today gets no row, and a rival with 100 games gets 100 days.
        var today = DateOnly.FromDateTime(DateTime.Now).DayNumber;
        connection.Execute(
            "INSERT INTO daily_questions VALUES (@player, @day, @question, 0)",
            Enumerable.Range(1, Math.Min(games, 365)).Select(days => new { player, day = today - days, question = days }),
            transaction);
        // A flat 200 a game, near the 195 that 10 * correct averages, so the total is close to the
        // sum of the earnings but not equal to it.
        connection.Execute("UPDATE players SET points = points + @points WHERE id = @player", new { player, points = games * 200 }, transaction);
        transaction.Commit();
    }

    /// <summary>The medians of either build's turns, and the median of the ratios of turns side by side.</summary>
    private sealed record Pairing(double Mine, double Theirs, double Ratio);

    /// <summary>
    /// Written out in the JSON line under beside, so renaming a property here or in Pairing changes
    /// that output.
    /// </summary>
    private sealed record Comparison(string Build, Pairing NewGame, Pairing EndGame, Pairing Load);

    private sealed record Player(HttpClient Http, string Token, int Id)
    {
        public static async Task<Player> Join(HttpClient http, string device)
        {
            // The first request has no token, since its answer brings the one for the requests
            // that follow. The second fetches the id, which Fill needs.
            var session = await Send(http, null, "/startSession", new { device_type = "Linux", device_id = device, app_version = "1", qorva_id = "" });
            var token = session.GetProperty("token").GetString()!;
            var user = await Send(http, token, "/getUser", new { });
            return new Player(http, token, user.GetProperty("id").GetInt32());
        }

        public Task<JsonElement> Post(string path, object body) => Send(Http, Token, path, body);

        /// <summary>Every value travels as a string, as the game sends it.</summary>
        private static async Task<JsonElement> Send(HttpClient http, string? token, string path, object body)
        {
            // Names pass unchanged, which is why the anonymous objects spell them as the services
            // expect. A number such as 3 becomes "3", and an empty object stays empty.
            var fields = JsonSerializer.SerializeToElement(body).EnumerateObject().ToDictionary(field => field.Name, field => $"{field.Value}");
            using var request = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = JsonContent.Create(fields) };
            if (token is not null)
                request.Headers.Authorization = new("Bearer", token);
            using var response = await http.SendAsync(request);
            // Read before the status is checked, so that a refusal's text ends up in the
            // exception.
            var text = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode
                ? JsonDocument.Parse(text).RootElement.Clone()
                : throw new InvalidOperationException($"{path} answered {(int)response.StatusCode}: {text}");
        }
    }
}
