/*
 * Tests what a profile folder keeps between runs and how the game copes when part of it is
 * damaged, in the way or open to other users. A `Frames` scope stands for one run: values stored
 * inside it are expected in the next scope on the same desk, and files are damaged between two
 * scopes. A damaged file is expected under a `.damaged-` name instead of being lost, and notices
 * are taken from the desk to see what the player is told. The remaining tests cover the handover
 * to a running game, file modes, bounded records and text from outside.
 */
using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;

namespace Zembo.Desktop.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        // A file in the place of the parent folder makes the path impossible for every user, even
        // one whom permissions do not stop.
        File.WriteAllText(desk.Profile.PathOf("file"), "");
        var impossible = desk.Profile.PathOf("file/profile");
        Assert.Contains($"{impossible} cannot be written", Assert.Throws<CommandException>(() => Profile.Open(impossible)).Message);
    }

    [Theory]
    [InlineData("lock", "folder")]
    [InlineData("device-id", "folder")]
    [InlineData("services", "file")]
    [InlineData("services/zembo.db", "folder")]
    [InlineData("settings.json", "folder")]
    [InlineData("secrets.bin", "folder")]
    [InlineData("keys", "file")]
    public void What_stands_where_a_file_or_folder_of_the_profile_belongs_is_named(string name, string kind)
    {
        var path = desk.Profile.PathOf(name);
        if (kind == "folder")
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, "");

        // Picks the step that first needs the entry: claiming the lock, reading the device id or
        // joining the services. The settings, the secrets and the keys are found by the general
        // check of the layout.
        Action start = name switch
        {
            "lock" => () => desk.Profile.TryClaim(),
            "device-id" => () => desk.DeviceId(),
            "services" or "services/zembo.db" => () => desk.Join(port: 0),
            _ => desk.Profile.CheckLayout,
        };
        Assert.StartsWith($"{path} is a {kind}, where", Assert.Throws<CommandException>(start).Message);
    }

    [Fact]
    public async Task A_second_start_hands_its_errand_to_the_running_game()
    {
        var received = new ConcurrentQueue<Errand>();
        using (desk.Profile.TryClaim())
        using (Errand.Listen(desk.Profile, desk.Log, received.Enqueue))
        {
            // The malformed message gets an empty answer and hands over no errand, and the
            // listener survives it, since the real one below still arrives.
            Assert.Equal("", await LocalPipe.Ask(desk.Profile.PipeName, "garbage", TimeSpan.FromSeconds(30)));
            // The added slash must not lead to another pipe, or this start would miss the running
            // game. A push value is split at its first equals sign, so "z=ğ\n=1" becomes the key
            // "z" and the value "ğ\n=1".
            Command.Dispatch(CommandLine.Parse(
                "--profile", desk.Profile.Folder + "/", "https://a.example/oyna?roomId=1", "--push", "z=ğ\n=1", "--push", "a=2"));
        }

        var errand = Assert.Single(received);
        Assert.Equal("?roomId=1", errand.Link!.Query);
        Assert.Equal([new("z", "ğ\n=1"), new("a", "2")], errand.Push);
        // The claim was given up at the end of the block above, so the profile can be claimed
        // again although the lock file is still there.
        using var next = desk.Profile.TryClaim();
        Assert.NotNull(next);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(desk.Profile.PathOf("lock")));
    }

    [Fact]
    public void The_device_id_and_secrets_outlive_a_run_and_belong_to_one_profile()
    {
        using var other = new Desk();
        // The first call creates the id and the second has to find it again.
        Assert.Equal(desk.DeviceId(), desk.DeviceId());
        Assert.NotEqual(desk.DeviceId(), other.DeviceId());

        using (new Frames(desk))
            Stored.Secrets.SetString("token", "hunter2");
        Assert.DoesNotContain("hunter2", desk.Read("secrets.bin"));
        using (new Frames(desk))
            Assert.Equal("hunter2", Stored.Secrets.GetString("token"));

        // Copied secrets do not open in another profile. They read as empty there and the file is
        // set aside, rather than the run failing.
        File.Copy(desk.Profile.PathOf("secrets.bin"), other.Profile.PathOf("secrets.bin"));
        using (new Frames(other))
            Assert.False(Stored.Secrets.HasKey("token"));
        Assert.Contains("set aside", other.Logged);
    }

    [Theory]
    [InlineData("")]
    [InlineData("3f2a9c41")]
    [InlineData("\u0000\u00ff\ufffd\n")]
    public void A_damaged_device_id_is_found_again_in_the_players_record(string damage)
    {
        var id = desk.DeviceId();
        // The player's record in the settings holds a second copy of the device id, from which the
        // damaged file is restored.
        using (new Frames(desk))
            Stored.Settings.SetString("currentUser", Json.Write(new User { id = 7, device_id = id }));
        File.WriteAllText(desk.Profile.PathOf("device-id"), damage);

        Assert.Equal(id, desk.DeviceId());
        // The second call shows that the repair was written back: it gives the same id and sets no
        // further file aside. Since nothing was lost, the player is told nothing.
        Assert.Equal(id, desk.DeviceId());
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(desk.Profile.Folder, "device-id.damaged-*"))));
        Assert.Empty(desk.Notices.Take());
    }

    [Theory]
    [InlineData("one digit flipped", "")]
    [InlineData("another player's", "")]
    [InlineData("another player's", "account-7")]
    public void A_device_id_changed_into_another_players_brings_the_records_player_back(string change, string account)
    {
        var id = desk.DeviceId();
        using (new Frames(desk))
            Stored.Settings.SetString("currentUser", Json.Write(new User { id = 7, device_id = id, qorva_id = account }));
        // Either change leaves an id of the right form, so only the comparison with the record can
        // reveal it. An id that starts with 0 gets a 1 there, and any other gets a 0.
        var other = change is "one digit flipped" ? (id[0] is '0' ? "1" : "0") + id[1..] : Guid.NewGuid().ToString("N");
        File.WriteAllText(desk.Profile.PathOf("device-id"), other);

        // A signed-in player too, whose session start on another id would open that id's guest.
        Assert.Equal(id, desk.DeviceId());
        Assert.Equal(id, desk.DeviceId());
        var aside = Directory.GetFiles(desk.Profile.Folder, "device-id.damaged-*");
        Assert.Equal(other, File.ReadAllText(Assert.Single(aside)));
        // Unlike plain damage, a well-formed foreign id may have been put there on purpose, so the
        // player gets one notice with the path of the file set aside.
        Assert.Contains(aside[0], Assert.Single(desk.Notices.Take()));
    }

    [Fact]
    public async Task A_damaged_device_id_is_found_again_at_the_services_or_else_the_player_is_told()
    {
        var id = desk.DeviceId();
        using var services = desk.Join(port: 0);
        using var http = new HttpClient(new Network(services.ReadyFor));
        var body = new { device_type = "Linux", device_id = id, app_version = "1", qorva_id = "" };
        using var reply = await http.PostAsJsonAsync($"{services.Ports.Root}api/startSession", body);
        var token = (string)(await reply.Content.ReadFromJsonAsync<JsonObject>())!["token"]!;
        // No player's record is stored here. The session token is what lets the services tell
        // which device it was issued to.
        using (new Frames(desk))
            Stored.Secrets.SetString(WebRequestEncypted.TokenKey, token);
        File.WriteAllText(desk.Profile.PathOf("device-id"), "damaged");

        Assert.Equal(id, desk.DeviceId(services));
        Assert.Empty(desk.Notices.Take());

        File.WriteAllText(desk.Profile.PathOf("device-id"), "damaged again");
        // Without the services nothing is left to ask, so a new id is made. It must then stay the
        // same, with a single notice that this is a new player.
        var stranger = desk.DeviceId();
        Assert.NotEqual(id, stranger);
        Assert.Equal(stranger, desk.DeviceId());
        Assert.Contains("yeni bir oyuncu", Assert.Single(desk.Notices.Take()));
        // One file for each time the id was damaged, so the second did not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(desk.Profile.Folder, "device-id.damaged-*").Length);
    }

    [Fact]
    public void A_damaged_key_ring_is_set_aside_so_that_signing_in_again_is_kept()
    {
        using (new Frames(desk))
            Stored.Secrets.SetString(SSOData.TokenKey, "old");
        // Without its keys the stored secret cannot be read. The next run has to drop it and start
        // a new ring, or a new sign-in could not be saved either.
        foreach (var key in Directory.GetFiles(desk.Profile.PathOf("keys")))
            File.WriteAllText(key, "damaged");

        using (new Frames(desk))
        {
            Assert.False(Stored.Secrets.HasKey(SSOData.TokenKey));
            Stored.Secrets.SetString(SSOData.TokenKey, "new");
        }

        // A further run reads the new token, so the new ring itself was kept as well.
        using (new Frames(desk))
            Assert.Equal("new", Stored.Secrets.GetString(SSOData.TokenKey));
        Assert.Single(Directory.GetDirectories(desk.Profile.Folder, "keys.damaged-*"));
        Assert.DoesNotContain("cannot be written", desk.Logged);
    }

    /// <summary>
    /// `kept` names the half of a sign-in that survives in the undamaged store: the token in the
    /// secrets or the id in the settings. One half alone means that the player was signed out. With
    /// the secrets damaged and no id in the settings nothing was lost, so no notice comes. With
    /// both damaged it cannot be known, and the notice says "if".
    /// </summary>
    [Theory]
    [InlineData("settings.json", SSOData.TokenKey, "hesabından çıkış yapıldı")]
    [InlineData("secrets.bin", SSOData.IdKey, "hesabından çıkış yapıldı")]
    [InlineData("settings.json", "", "settings.json.damaged-1")]
    [InlineData("secrets.bin", "", null)]
    [InlineData("both", "", "Bir hesaba giriş yapmıştıysan")]
    public void A_store_that_does_not_read_is_told_once_with_what_it_cost(string damaged, string kept, string? told)
    {
        using (new Frames(desk))
        {
            Stored.Settings.SetString(SSOData.IdKey, kept == SSOData.IdKey ? "7" : "");
            Stored.Secrets.SetString(SSOData.TokenKey, kept == SSOData.TokenKey ? "token" : "");
        }

        foreach (var file in damaged == "both" ? ["settings.json", "secrets.bin"] : new[] { damaged })
            File.WriteAllText(desk.Profile.PathOf(file), "{ damaged");
        using (new Frames(desk))
            desk.Notices.StoresRead(Stored.Settings, Stored.Secrets);
        // The second run finds stores that read again and must add no notice, which
        // `Assert.Single` checks below.
        using (new Frames(desk))
            desk.Notices.StoresRead(Stored.Settings, Stored.Secrets);

        var notices = desk.Notices.Take();
        if (told is null)
            Assert.Empty(notices);
        else
            Assert.Contains(told, Assert.Single(notices));
    }

    [Fact]
    public void Records_stay_bounded_and_keep_the_latest()
    {
        var lines = new BoundedFile(desk.Profile.PathOf("lines/a.log"), limit: 100);
        // Appending without a folder loses the line but does not throw.
        lines.Append("lost, for there is no folder yet");
        var folder = Directory.CreateDirectory(desk.Profile.PathOf("lines"));
        var crashes = new CrashFiles(desk.Profile.PathOf("crashes"), "1");
        crashes.SetUserId("17Ada");
        for (var n = 0; n < 200; n++)
        {
            lines.Append($"line {n}");
            // Dividing by 8 gives 25 different faults, 0 to 24, each written eight times in a row.
            crashes.Write(new InvalidOperationException($"fault {n / 8}"));
        }

        // The 200 lines come to at least 1690 bytes, far beyond the limit of 100. The files
        // together may hold somewhat more than twice the limit, and the newest line must be among
        // what is left.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 100, 220);
        Assert.EndsWith("line 199\n", desk.Read("lines/a.log"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.All(folder.GetFiles(), file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(desk.Profile.PathOf("crashes")));
        }

        var reports = Directory.GetFiles(desk.Profile.PathOf("crashes")).Select(File.ReadAllText).ToList();
        Assert.Equal(CrashFiles.Kept, reports.Count);
        // Eight writes of the last fault have left one report, so repeats do not push out other
        // faults. It carries the user id that was set before.
        Assert.Single(reports, report => report.Contains("fault 24") && report.Contains("17Ada"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_start_closes_the_logs_the_lock_and_the_folders_that_an_earlier_build_left_open_to_others()
    {
        string[] files = ["zembo.log", "zembo.old.log", "serve.log", "analytics.jsonl", "lock"];
        foreach (var file in files)
        {
            File.WriteAllText(desk.Profile.PathOf(file), "");
            // Readable by everyone and writable by the owner. The folders below ask for full
            // access for all, which the process's umask may narrow.
            File.SetUnixFileMode(desk.Profile.PathOf(file), (UnixFileMode)0b110_100_100);
        }

        string[] folders = ["crashes", "cache"];
        foreach (var folder in folders)
            Directory.CreateDirectory(desk.Profile.PathOf(folder), (UnixFileMode)0b111_111_111);

        using var log = new ProgramLog(desk.Profile.PathOf("serve.log"), TextWriter.Null);
        // Opening each record is enough to narrow its file or folder, before anything is written
        // to it. The lock is narrowed by the claim.
        _ = new BoundedFile(desk.Profile.PathOf("zembo.log"));
        _ = new AnalyticsFile(desk.Profile.PathOf("analytics.jsonl"));
        _ = new CrashFiles(desk.Profile.PathOf("crashes"), "1");
        _ = new SharedPictures(desk.Profile.PathOf("cache"), desk.Profile.PathOf("pictures"));
        using var claim = desk.Profile.TryClaim();
        var modes = files.Select(file => (file, File.GetUnixFileMode(desk.Profile.PathOf(file))));
        Assert.All(modes, mode => Assert.Equal((mode.file, UnixFileMode.UserRead | UnixFileMode.UserWrite), mode));

        // Others could lay a link in such a folder where a report's temporary file goes.
        var folderModes = folders.Select(folder => (folder, File.GetUnixFileMode(desk.Profile.PathOf(folder))));
        Assert.All(folderModes, mode => Assert.Equal((mode.folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute), mode));
    }

    [Fact]
    public void Outside_text_cannot_forge_a_line_of_analytics_or_of_the_log()
    {
        // "count" is given twice and the later value, 8, wins. The line break in the name is
        // escaped, so the event stays on one line of the file.
        new AnalyticsFile(desk.Profile.PathOf("events")).LogEvent("login", [new("count", 7), new("name", "a\n\"b"), new("count", 8)]);
        var line = JsonNode.Parse(Assert.Single(File.ReadAllLines(desk.Profile.PathOf("events"))))!;
        var parameters = line["parameters"]!;
        Assert.Equal(("login", 8, "a\n\"b"), ((string)line["event"]!, (int)parameters["count"]!, (string)parameters["name"]!));

        desk.Log.Write(new LogEntry(LogLevel.Info, "a\r\nb\u001b[2J"));
        // The line break is kept but what follows is indented by four spaces, so it cannot pass
        // for an entry of its own. The escape character is removed, which leaves "[2J" as harmless
        // text.
        Assert.EndsWith("a\n    b[2J\n", desk.Logged);
    }

    [Fact]
    public void A_kept_picture_never_replaces_an_earlier_one()
    {
        using var frames = new Frames(desk);
        var pictures = new SharedPictures(desk.Profile.PathOf("cache"), desk.Profile.PathOf("pictures"));
        // Both pictures are written under the same name. Had the second replaced the first, the
        // bytes read below would be 2 and 2.
        var first = frames.Await(pictures.Keep(frames.Await(pictures.WriteTemporary("geçici resim.png", [1]))));
        var second = frames.Await(pictures.Keep(frames.Await(pictures.WriteTemporary("geçici resim.png", [2]))));
        Assert.Equal([1, 2], [.. File.ReadAllBytes(first), .. File.ReadAllBytes(second)]);
        // A picture that is no longer there is reported as a failure instead of yielding a path to
        // nothing.
        Assert.Throws<FacilityException>(() => frames.Await(pictures.Keep(desk.Profile.PathOf("missing.png"))));
    }
}
