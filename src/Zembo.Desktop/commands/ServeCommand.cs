using System.Net;

namespace Zembo.Desktop;

/// <summary>Runs the local services alone, until the program is told to stop.</summary>
internal static class ServeCommand
{
    public static void Run(CommandLine line)
    {
        if (line.Words.Count > 0 || line.Push.Count > 0)
            throw CommandException.Usage("serve takes only settings.");

        var given = new Settings(line);
        var settings = given.Desktop;
        if (!IPAddress.TryParse(settings.host, out var host))
            throw CommandException.Usage("--host takes an IP address.");

        var profile = Profile.Open(settings.profile);
        using var log = new ProgramLog(profile.PathOf("serve.log"), Console.Out);
        using var stop = new StopSignal();
        var ports = settings.servicesPort == 0 ? ServicePorts.AnyFree() : new ServicePorts(settings.servicesPort);
        Serve(host, ports, settings.DataFolderIn(profile), given.Game.isTestBuild, log, stop.Raised).GetAwaiter().GetResult();
    }

    private static async Task Serve(IPAddress host, ServicePorts ports, string dataFolder, bool testControls, ProgramLog log, Task stop)
    {
        try
        {
            await using var services = await RunningServices.Start(host, ports, dataFolder, testControls, log);
            if (!IPAddress.IsLoopback(host))
            {
                log.LogWarning("These services trust what clients report. Keep them off the open internet");
                var (root, rooms) = ($"http://HOST:{ports.Http}/", $"ws://HOST:{ports.Rooms}");
                log.LogInformation(
                    "Others play with: zembo --prod_baseURL {Game}api --prodURL {Root} --prod_nodeServerURL {Rooms}", root, root, rooms);
            }

            await stop;
        }
        catch (Exception error) when (RunningServices.IsStartFailure(error))
        {
            throw new CommandException($"The local services cannot start: {error.Message}");
        }
    }
}
