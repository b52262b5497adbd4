/*
 * Checks when waits, routines and repeated calls fall due, and what ends them. The tests ask
 * through a component on Page and advance simulated time with Stage, so no real time has to pass.
 * Wait is bound to the life of the component, while Routine also ends when its node is hidden.
 * Callbacks leave their names in Events in the order they ran.
 */
namespace Zembo.Engine.Tests;

public class WaitTests : EngineTest
{
    private readonly Component owner;

    /// <summary>
    /// The probe writes to a list of its own, so that Events holds nothing but what the tests note.
    /// </summary>
    public WaitTests() => owner = Page.AddComponent(new Probe([]));

    [Fact]
    public void A_wait_ends_on_the_frame_it_is_due_and_never_within_the_frame_that_asked()
    {
        var second = owner.Wait.Seconds(1);
        // The inner call is asked for during the first step. Though its delay is zero it waits for
        // the next frame, otherwise calls that renew themselves could hold one frame forever.
        owner.Wait.After(0, () => owner.Wait.After(0, Note("nested")));
        Stage.Step();
        Assert.Empty(Events);

        Stage.Run(0.95);
        Assert.Equal(["nested"], Events);
        Assert.False(second.IsCompleted);
        Stage.Step();
        Assert.True(second.IsCompleted);
    }

    [Fact]
    public void A_long_frame_runs_its_calls_in_the_order_they_fell_due()
    {
        owner.Wait.AtEndOfFrame(Note("end"));
        owner.Wait.After(3, Note("late"));
        owner.Wait.After(1, Note("early"));
        owner.Wait.After(1, Note("as early"));
        // One frame of 5 s covers three due times. Calls run by due time, then by the order of
        // asking, and the end of frame call comes last although it was asked for first.
        Stage.Step(TimeSpan.FromSeconds(5));
        Assert.Equal(["early", "as early", "late", "end"], Events);
    }

    [Fact]
    public void Hiding_ends_routines_and_only_destroying_ends_waits()
    {
        // The page is hidden at once and destroyed after 1 s. The 1 s wait has finished by then,
        // the 2 s wait is dropped, and a wait asked for after the destruction never completes.
        var (routine, wait, longWait) = (owner.Routine.Seconds(1), owner.Wait.Seconds(1), owner.Wait.Seconds(2));
        Page.Active = false;
        Stage.Run(1);
        Page.Destroy();
        var posthumous = owner.Wait.NextFrame();
        Stage.Run(2);
        Assert.Equal([false, true, false, false], new[] { routine, wait, longWait, posthumous }.Select(task => task.IsCompleted));
    }

    [Fact]
    public void A_pause_holds_game_time_while_real_time_goes_on()
    {
        // Seconds counts game time and Milliseconds real time. After the 5 s pause and 0.5 s of
        // play, game time has reached only 0.5 of its 1 s.
        var (game, real) = (owner.Wait.Seconds(1), owner.Wait.Milliseconds(1000));
        Stage.Host.SetPaused(true);
        Stage.Run(5);
        Stage.Host.SetPaused(false);
        Stage.Run(0.5);
        Assert.Equal((false, true), (game.IsCompleted, real.IsCompleted));
        Stage.Run(0.5);
        Assert.True(game.IsCompleted);
    }

    [Fact]
    public void A_repeating_call_keeps_its_beat_until_cancelled_by_its_method()
    {
        // The eleventh beat is due at 0.5 + 10 * 0.31 = 3.6 s. It is reached only if beats are
        // counted from their due times; counting from the frame that ran them would add up the
        // delays.
        owner.InvokeRepeating(Tick, 0.5, 0.31);
        owner.Invoke(Note("other"), 5);
        Stage.Run(3.6);
        // Delegates made from the same method on the same object are equal, so the call is found
        // again here, while "other" stays due at 5 s.
        owner.CancelInvoke(Tick);
        Stage.Run(2);
        Assert.Equal([.. Enumerable.Repeat("tick", 11), "other"], Events);

        void Tick() => Events.Add("tick");
    }

    [Fact]
    public void A_forgotten_flow_that_fails_is_reported_and_the_frame_goes_on()
    {
        using var frame = Stage.Host.Enter();
        Fail().Forget();
        owner.Wait.After(0, Note("next"));
        // The step throws only after the rest of the frame has run, which is why "next" is noted
        // all the same.
        Assert.Contains("broken", Assert.Throws<InvalidOperationException>(() => Stage.Step()).Message);
        Assert.Equal(["next"], Events);

        async Task Fail()
        {
            await owner.Wait.NextFrame();
            throw new FormatException("broken");
        }
    }
}
