/*
 * Runs a load test operation and reports on it. Both start methods go through Run, which stores
 * the starting point in run; while that is set, Update redraws the bar and the status. The
 * controls stay locked until the operation ends, in success or failure.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>Starts the load test's operations, one at a time, and shows how far they have come.</summary>
public sealed class LoadTestCard : Component
{
    public required ServerTest test;
    public required Node controls;
    public required Shape progress;
    public required Label status;

    /// <summary>
    /// Null while nothing runs. With 25 rooms before, 25 wanted and StartedRooms now at 35, the
    /// card shows 10 / 25 and a fill of 0.4.
    /// </summary>
    private (int RoomsBefore, int Wanted, double Began)? run;

    public Task StartPairs() => Run(test.Test, test.RoomsPerTest);

    public Task StartAgainstBot() => Run(test.ConnectToRandom5, rooms: 1);

    protected override void Update() => ShowProgress();

    private async Task Run(Func<Task> operation, int rooms)
    {
        run = (test.StartedRooms, rooms, Time.Real);
        controls.Interactable = false;
        status.Color = Palette.SoftInk;
        try
        {
            await operation();
            // Rooms may have started since the last Update, so the final figures are drawn before
            // the status is logged and run is cleared.
            ShowProgress();
            status.Color = Palette.Green;
            Log.Info($"Load test finished: {status.Text}");
        }
        catch (RoomException failure)
        {
            ShowProgress();
            Log.Error($"Load test stopped at {status.Text}: {failure.Message}");
            (status.Text, status.Color) = ($"Durdu: {status.Text}\n{failure.Message}", Palette.Red);
        }
        finally
        {
            (run, controls.Interactable) = (null, true);
        }
    }

    private void ShowProgress()
    {
        if (run is not var (before, wanted, began))
            return;

        var started = test.StartedRooms - before;
        progress.FillAmount = (float)started / wanted;
        status.Text = $"{started} / {wanted} oda · {Time.Real - began:0.0} sn";
    }
}
