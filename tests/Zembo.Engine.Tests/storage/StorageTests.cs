/*
 * Checks that stored settings and secrets survive restarts, damaged files and failed saves. Each
 * call of Start is a new run over the same temporary profile folder, and disposing a stage ends
 * that run and saves its changes. A stage must therefore be disposed before the next one starts,
 * or the next would not read what it wrote. Stored always speaks for the run that is current.
 */
namespace Zembo.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder profile = new();

    private string SettingsFile => Path.Combine(profile.Path, "settings.json");

    public void Dispose() => profile.Dispose();

    [Fact]
    public void Values_outlive_the_run_and_secrets_are_not_in_the_clear()
    {
        // The key "gone" is set and removed within one run, to show that the removal also reaches
        // the file.
        using (Start())
        {
            Stored.Settings.SetInt("coins", -12);
            Stored.Settings.SetFlag("gone", true);
            Stored.Settings.Remove("gone");
            Stored.Secrets.SetString("token", "open-sesame");
        }

        using var again = Start();
        Assert.Equal(
            (-12, false, "open-sesame"),
            (Stored.Settings.GetInt("coins"), Stored.Settings.HasKey("gone"), Stored.Secrets.GetString("token")));
        Assert.All(Directory.GetFiles(profile.Path), file => Assert.DoesNotContain("open-sesame", File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("settings.json", "")]
    [InlineData("settings.json", "null")]
    [InlineData("settings.json", """{"coins":"1""")]
    [InlineData("secrets.bin", "not enciphered")]
    public void A_damaged_file_is_set_aside_with_a_log_line_and_never_overwritten(string name, string contents)
    {
        var file = Path.Combine(profile.Path, name);
        foreach (var run in new[] { 1, 2 })
        {
            // The damage is written anew for each run, since the run before has set the file
            // aside. The suffixes 1 and 2 show that a second damaged copy does not replace the
            // first.
            File.WriteAllText(file, contents);
            using var stage = Start();
            Stored.Settings.SetInt("coins", run);
            stage.Step();
            // Exactly one log line is expected, so the store whose file is not damaged must stay
            // silent.
            Assert.Contains("set aside", Assert.Single(stage.Log));
            Assert.Equal(contents, File.ReadAllText($"{file}.damaged-{run}"));
        }
    }

    [Fact]
    public void A_save_that_was_cut_short_leaves_the_old_values()
    {
        File.WriteAllText(SettingsFile, """{"coins":"1"}""");
        // A save goes to the .tmp file first. This half-written one must be ignored and must not
        // block the next save: 1 + 10 gives 11, where reading the leftover would give 12.
        File.WriteAllText($"{SettingsFile}.tmp", """{"coins":"2","a long rest that was never fini""");
        using (Start())
            Stored.Settings.SetInt("coins", Stored.Settings.GetInt("coins") + 10);

        using var again = Start();
        Assert.Equal(11, Stored.Settings.GetInt("coins"));
    }

    [Fact]
    public void A_save_that_fails_leaves_the_old_file_and_is_tried_again_on_quitting()
    {
        File.WriteAllText(SettingsFile, """{"coins":"1"}""");
        // A folder with the name of the temporary file makes the save fail before settings.json is
        // touched.
        var obstacle = Directory.CreateDirectory($"{SettingsFile}.tmp");
        using var stage = Start();
        Stored.Settings.SetInt("coins", 2);
        stage.Run(1);
        // One line after a whole second of frames shows that the failure is not reported again in
        // each frame.
        Assert.Contains("cannot be written", Assert.Single(stage.Log));
        Assert.Equal("""{"coins":"1"}""", File.ReadAllText(SettingsFile));

        obstacle.Delete();
        stage.Host.Quit();
        Assert.Equal("""{"coins":"2"}""", File.ReadAllText(SettingsFile));
    }

    private Stage Start() => new(new StageOptions { Scenes = [() => new Node()], Profile = profile.Path });
}
