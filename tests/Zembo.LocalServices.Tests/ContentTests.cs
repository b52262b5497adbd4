/*
 * Checks that the services refuse broken content at the start, and that the content they ship with
 * can be played and downloaded. The tests on faults and on versions build small content folders of
 * their own with Content, under a scratch directory that Dispose removes; FaultOf starts a server
 * on such a folder and returns the message of the failure. The other tests run a TestServer as it
 * comes and judge it by its replies, its bundles and its document addresses.
 */
using System.IO.Compression;
using System.Net;
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// The 20 columns are written with | to be readable; both users of this constant turn each |
    /// into a tab, so no test cell may hold a | of its own.
    /// </summary>
    const string Header = "id|question_text|option_a|option_b|option_c|option_d|category|category_2|category_3|sub_category|"
        + "sub_category_2|sub_category_3|local_content|dif|source|lenght|status|comment_1|control1|comment_2";

    /// <summary>
    /// A row that passes: 20 cells, the seventh being the category and the fourteenth the dif. Each
    /// bad row below departs from it in one respect, and has id 2 where the id is not the point, so
    /// that a repeated id cannot be the reason for the fault.
    /// </summary>
    const string GoodRow = "1|Soru?|a|b|c|d|Tarih|||||||1||||||";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("zembo-content-");

    public void Dispose() => scratch.Delete(recursive: true);

    [Theory]
    [InlineData("2|Soru?|a|b|c|d|Tarih", "7 cells")]
    [InlineData(GoodRow, "used twice")]
    [InlineData("x|Soru?|a|b|c|d|Tarih|||||||1||||||", "id")]
    [InlineData("2||a|b|c|d|Tarih|||||||1||||||", "no text")]
    [InlineData("2|Soru?|a|b|c||Tarih|||||||1||||||", "empty")]
    [InlineData("2|Soru?|a|b|a|d|Tarih|||||||1||||||", "the same")]
    [InlineData("2|Soru?|a|b|c|d|Tarih|||||||4||||||", "dif")]
    [InlineData("2|Soru?|a|b|c|d|Mixed|||||||1||||||", "category")]
    [InlineData("2|Soru?|a|b|||Tarih|||||||1||||||", "four options")]
    [InlineData("2|Soru?|Evet|Hayır|||doga|||||||1||||||", "true/false")]
    public async Task A_bad_row_stops_the_start_with_its_line_number(string row, string reason)
    {
        var fault = await FaultOf(Content("questions.tsv", $"{Header}\r\n{GoodRow}\r\n{row}\r\n".Replace('|', '\t')));

        Assert.Matches($"questions.tsv, line 3: .*{reason}", fault);
    }

    [Theory]
    [InlineData("catalogue.json", "[{\"id\": 1}]")]
    [InlineData("catalogue.json", "[]")]
    [InlineData("contests.json", "garbage")]
    public async Task A_bad_definition_stops_the_start_with_its_file_name(string file, string text) =>
        Assert.Contains(file, await FaultOf(Content(file, text)));

    [Fact]
    public async Task Every_category_deals_enough_questions_for_a_second_game_and_true_or_false_ones_are_balanced()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "catalogue.json")))!;
        // Faults are gathered over all categories, so that one failing run names every category at
        // fault and not just the first.
        var faults = new List<string>();

        foreach (var category in catalogue.AsArray().SelectMany(group => group!.List("categories")).Where(entry => entry["mixes"] is null))
        {
            // Two rows that differ only in spacing or punctuation are one question to the player.
            var questions = (await WholeDeck(player, category.Int("id")))
                .DistinctBy(question => string.Concat(question.Text("question_text").Where(char.IsLetterOrDigit)).ToLowerInvariant())
                .ToList();
            // The count is taken after the merging above: "Soru 1?" and "soru1" share the key
            // "soru1" and count once.
            var code = category.Text("code");
            if (questions.Count < 60)
                faults.Add($"{code} deals {questions.Count} distinct questions");

            // Both ends of the range pass: of 60 questions, 24 or 36 true ones are accepted and 23
            // or 37 are a fault. The "or" belongs to the pattern, so the whole range test applies
            // to two-option categories alone. An empty deck gives NaN, which matches neither side,
            // and is reported by its count.
            var trueShare = (double)questions.Count(question => question.Text("option_a") == "Doğru") / questions.Count;
            if (category["two_options"]?.GetValue<bool>() == true && trueShare is < 0.4 or > 0.6)
                faults.Add($"{code} has {trueShare:P0} true statements");
        }

        Assert.Empty(faults);
    }

    /// <summary>Everything that a category deals: the dealer hands out each question once before any comes again.</summary>
    static async Task<List<JsonNode>> WholeDeck(Caller player, int category)
    {
        await player.Post("/fillLives");
        var start = await player.Post("/categoryNewGame", new { category_id = category });
        var dealt = new Dictionary<int, JsonNode>();
        var batch = start.List("questions_data");
        // TryAdd fails on the first id seen before, which ends the loop; nothing new can follow a
        // repeat, so the rest of that batch may be dropped. The cap stops a dealer that would go
        // on making up new ids.
        while (batch.All(question => dealt.TryAdd(question.Int("id"), question)) && dealt.Count < 10_000)
            batch = (await player.Post("/categoryGetNewQuestions", new { game_id = start.Int("game.id") })).List("questions");

        return [.. dealt.Values];
    }

    [Fact]
    public async Task A_bundles_version_follows_its_pictures()
    {
        async Task<int> VersionOf(string picture)
        {
            // Each call makes a new content folder and a new server, so equal versions can come
            // from the content alone, not from a path or a kept state.
            await using var server = await TestServer.Start(options =>
                options with { ContentFolder = Content("bundles/categories/uzay.svg", picture) });
            var session = await server.Stranger.Post("/startSession", new { device_id = "a" });
            Assert.Equal("", session.Text("badge_bundle_url"));
            return session.Int("bundle_version");
        }

        var version = await VersionOf("<svg/>");

        Assert.Equal(version, await VersionOf("<svg/>"));
        // Both texts are the same empty picture to an XML reader, yet the version must differ: it
        // follows the file's text and not its meaning.
        Assert.NotEqual(version, await VersionOf("<svg></svg>"));
    }

    [Fact]
    public async Task Every_picture_that_a_reply_names_is_in_its_bundle()
    {
        await using var server = await TestServer.Start();
        var session = await server.Stranger.Post("/startSession", new { device_id = "a" });
        var player = new Caller(server, session.Text("token"));

        // Checks both directions: what the manifest lists is in the zip, and the pictures asked
        // for are in the manifest. Names are compared without their extension, because replies
        // name a picture as "uzay" where the bundle holds "uzay.svg".
        async Task Expect(string url, string name, IEnumerable<string> pictures)
        {
            using var zip = new ZipArchive(new MemoryStream(await server.Http.GetByteArrayAsync(url)));
            var manifest = JsonNode.Parse(zip.GetEntry("manifest.json")!.Open())!;
            var assets = manifest.List("assets").Select(asset => asset.GetValue<string>()).ToList();
            Assert.StartsWith(name, manifest.Text("name"));
            Assert.All(assets, asset => Assert.NotNull(zip.GetEntry(asset)));
            Assert.Empty(pictures.Except(assets.Select(Path.GetFileNameWithoutExtension)));
        }

        // Icons are taken from the groups after the first one, and "default" is asked for besides,
        // though no entry needs to name it.
        var further = (await player.Post("/getHeaders")).List("headers").Skip(1).SelectMany(group => group.List("categories"));
        await Expect(session.Text("category_bundle_url"), "categories", [.. further.Select(entry => entry.Text("icon")), "default"]);

        var events = await player.Post("/events/list");
        foreach (var entry in (JsonNode[])[events.At("featured"), .. events.List("actives"), .. events.List("upcomings")])
        {
            var detail = await player.Post("/events/getDetail", new { event_id = entry.Int("id") });
            // An event's badge is looked up in the badge bundle of the session, while its covers
            // come from the event's own bundle.
            await Expect(session.Text("badge_bundle_url"), "badges", [detail.Text("badge.icon")]);
            await Expect(entry.Text("bundle_url"), "event-", ["cover", "cover_big", "cover_circle", "info_card", "question_bg"]);
        }

        var contests = await player.Post("/rewarded_game/list");
        foreach (var entry in new[] { "actives", "upcomings", "completeds" }.SelectMany(contests.List))
            await Expect(entry.Text("bundle_url"), "contest-", ["cover", "cover_big", "cover_small", "question_bg"]);
    }

    /// <summary>
    /// The slash in the last two paths is escaped because the client's Uri would resolve a plain
    /// "../" before sending, and the server would not see the attempt to leave the folder.
    /// </summary>
    [Theory]
    [InlineData("documents/cerez.html", HttpStatusCode.OK)]
    [InlineData("documents/acikriza.html", HttpStatusCode.OK)]
    [InlineData("gizlilik-politikasi", HttpStatusCode.OK)]
    [InlineData("kullanim-sartlari/app?consumer=game", HttpStatusCode.OK)]
    [InlineData("documents/..%2Fquestions.tsv", HttpStatusCode.NotFound)]
    [InlineData("bundles/..%2Fevents.zip", HttpStatusCode.NotFound)]
    public async Task The_documents_are_served_and_no_other_file(string path, HttpStatusCode status)
    {
        await using var server = await TestServer.Start();

        Assert.Equal(status, (await server.Http.GetAsync(server.Server.Address + path)).StatusCode);
    }

    /// <summary>A new, minimal content folder with one file added or replaced.</summary>
    string Content(string file, string text)
    {
        var folder = scratch.CreateSubdirectory(Path.GetRandomFileName()).FullName;
        // The tested file comes last, so that its entry replaces a default of the same name or
        // adds a new one. The defaults are a real catalogue, a question table with a header and no
        // rows, and empty lists.
        var files = new Dictionary<string, string>
        {
            ["catalogue.json"] = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "catalogue.json")),
            ["questions.tsv"] = Header.Replace('|', '\t'),
            ["events.json"] = "[]",
            ["contests.json"] = "[]",
            ["forbidden-words.txt"] = "",
            [file] = text,
        };
        // A file such as bundles/categories/uzay.svg needs its folders first; for a plain name
        // this is the content folder itself, and nothing happens.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, file))!);
        foreach (var (name, contents) in files)
            File.WriteAllText(Path.Combine(folder, name), contents);

        return folder;
    }

    async Task<string> FaultOf(string content)
    {
        var options = new LocalServerOptions { DataFolder = scratch.FullName, ContentFolder = content, Port = 0 };
        // ThrowsAsync accepts this exact exception type and no derived one, and fails if the
        // server starts after all.
        return (await Assert.ThrowsAsync<InvalidDataException>(() => LocalServer.StartAsync(options))).Message;
    }
}
