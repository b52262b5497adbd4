namespace Zembo.Engine;

public static class Flows
{
    /// <summary>Lets a flow run on without being awaited. Its failure is reported to the host.</summary>
    public static void Forget(this Task flow)
    {
        if (!flow.IsCompletedSuccessfully)
            _ = Watch(flow, Host.Current);
    }

    private static async Task Watch(Task flow, Host host)
    {
        try
        {
            await flow;
        }
        catch (Exception error)
        {
            host.Report(error);
        }
    }
}
