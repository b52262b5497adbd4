/*
 * Plays the game with randomly drawn moves and fails when anything it calls throws. Seeds turns an
 * environment variable into the theory's cases, and the test then loops: Act draws and performs
 * one move, and the game runs on a little before the next. One Random serves all the draws, so
 * adding, removing or reordering a draw changes the rest of the journey for a given seed. The
 * world outlives the games played in it, since a restart reuses the same launch, and the labels
 * Act returns are kept for the failure message.
 */
namespace Zembo.Game.Tests;

/// <summary>
/// A player who does anything at all, for hours: presses, drags, types, escapes, minimises and resizes at random.
/// ZEMBO_JOURNEY_SEEDS runs others ("1-40", or "7,12" for those two); ZEMBO_JOURNEY_MOVES makes each longer.
/// </summary>
public sealed class RandomJourney
{
    private static readonly (int Width, int Height)[] Windows = [(540, 960), (540, 1200), (720, 960), (1920, 1080), (320, 480), (1, 1)];

    private static readonly string[] Typed = ["Deniz", "çğıöşü ÇĞİÖŞÜ", "🎉👍🏽", "'; DROP TABLE players;--", "KUPA1923", "123456", new('x', 600), " "];

    private static readonly Key[] Keys = [Key.Escape, Key.Tab, Key.Enter, Key.Space, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down];

    public static TheoryData<int> Seeds()
    {
        var wanted = Environment.GetEnvironmentVariable("ZEMBO_JOURNEY_SEEDS");
        var seeds = string.IsNullOrEmpty(wanted) ? ["1-4"] : wanted.Split(',');
        // Each comma-separated piece is a range if it splits into exactly two at the dash, both
        // ends included: "1-3,9" gives Range(1, 3) and then 9, so 1, 2, 3, 9. Text that is not a
        // number throws here, before a journey starts.
        return [.. seeds.SelectMany(range => range.Split('-') is [var first, var last]
            ? Enumerable.Range(int.Parse(first), int.Parse(last) - int.Parse(first) + 1)
            : [int.Parse(range)])];
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Nothing_a_player_does_goes_unhandled(int seed)
    {
        var steps = int.TryParse(Environment.GetEnvironmentVariable("ZEMBO_JOURNEY_MOVES"), out var asked) ? asked : 400;
        var random = new Random(seed);
        var done = new List<string>();
        using var world = new TestWorld();
        var launch = new Launch { World = world, Account = seed % 2 == 0 ? null : "Deniz", Seed = seed };
        var game = TestGame.AtMainMenu(launch);
        var started = world.Calendar.GetUtcNow();
        try
        {
            for (var step = 0; step < steps; step++)
            {
                // A player who has quit starts the game again.
                if (game.Host.HasQuit)
                {
                    game.Dispose();
                    (game = TestGame.Start(launch)).Run(1);
                    done.Add("start again");
                }

                // The label is added once Act returns, so a move that throws inside Act is missing
                // from the message, while one that fails in the Run below is the last label
                // listed.
                done.Add(Act(game, random));
                game.Run(random.NextDouble() * 2);
            }

            // The last moves may have left a 1x1 window or a failing network, so both are put
            // right before the way home is tried. A player who quit on the final move has no menu
            // to go to.
            game.Host.Screen.Resize(540, 960);
            game.Network.Heal();
            if (!game.Host.HasQuit)
                game.GoHome(tries: 40);
        }
        catch (Exception error)
        {
            var hours = (world.Calendar.GetUtcNow() - started).TotalHours;
            throw new InvalidOperationException(
                $"Seed {seed} failed at move {done.Count} after {hours:0.0} hours of game time; its last moves: {string.Join(", ", done.TakeLast(8))}.", error);
        }
        finally
        {
            game.Dispose();
        }

        // The hours come from the minimise and stall moves: at 400 moves about 20 minimise for 90
        // minutes on average. A low ZEMBO_JOURNEY_MOVES may draw neither and fail here.
        Assert.True((world.Calendar.GetUtcNow() - started).TotalHours > 1, $"The journey was meant to last hours: {string.Join(", ", done)}");
    }

    private static string Act(TestGame game, Random random)
    {
        var roll = random.Next(100);
        // One roll from 0 to 99 picks the move, each band ending where the next begins: 60 to 67
        // types, 68 to 79 presses a key. With nothing pressable, a roll under 40 falls through to
        // the tap below.
        var controls = roll < 40 ? game.Pressable().ToList() : [];
        if (controls.Count > 0)
        {
            var control = controls[random.Next(controls.Count)];
            game.Click(control.WorldRect.Center);
            return $"press {control.Path}";
        }

        if (roll < 50)
        {
            game.Click(Anywhere(game, random));
            return "tap";
        }

        if (roll < 60)
        {
            game.Drag(Anywhere(game, random), Anywhere(game, random), frames: random.Next(1, 12));
            return "drag";
        }

        if (roll < 68)
        {
            var text = Typed[random.Next(Typed.Length)];
            game.Host.Input.TextTyped(text);
            game.Step();
            return $"type {text[..Math.Min(text.Length, 12)]}";
        }

        if (roll < 80)
        {
            // Two draws in three are Escape outright; the third picks from Keys, which holds
            // Escape too.
            var key = random.Next(3) == 0 ? Keys[random.Next(Keys.Length)] : Key.Escape;
            game.Tap(key);
            return $"key {key}";
        }

        if (roll < 85)
        {
            var minutes = random.Next(1, 180);
            game.Host.SetPaused(true);
            game.Step(TimeSpan.FromMinutes(minutes));
            game.Host.SetPaused(false);
            return $"minimise {minutes} min";
        }

        if (roll < 90)
        {
            var (width, height) = Windows[random.Next(Windows.Length)];
            game.Host.Screen.Resize(width, height);
            return $"resize {width}x{height}";
        }

        if (roll < 94)
        {
            var minutes = random.Next(1, 40);
            game.Step(TimeSpan.FromMinutes(minutes));
            return $"stall {minutes} min";
        }

        if (roll < 97)
        {
            game.Network.Fail("", random.Next(2) == 0 ? Fault.Refused : Fault.Hang, times: random.Next(1, 4));
            return "network down";
        }

        game.Run(random.Next(5, 30));
        return "wait";
    }

    /// <summary>
    /// NextSingle stays below 1, so the point falls within the root's size as it is now, after any
    /// resize.
    /// </summary>
    private static Vector2 Anywhere(TestGame game, Random random) => game.Host.Screen.Root.Size * new Vector2(random.NextSingle(), random.NextSingle());
}
