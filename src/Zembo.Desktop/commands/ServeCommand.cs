/*
 * Checks the command line and settings, starts the services and blocks until a stop signal. Run
 * turns a stray word, a bad host or a bad public address into a usage error before it opens the
 * profile. Serve then awaits the start, logs how others can join when the host is not loopback,
 * and waits for the signal. The services are disposed as Serve ends, while the log that Run owns
 * is still open.
 */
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

        // The services build the links that they hand out from this address, and answer only requests that name it.
        var everywhere = host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any);
        var publicAddress = settings.publicURL is "" && !everywhere ? null : WebAddress.Parse(settings.publicURL)
            ?? throw CommandException.Usage("--publicURL takes the http address at which others reach the services.");

        var profile = Profile.Open(settings.profile);
        using var log = new ProgramLog(profile.PathOf("serve.log"), Console.Out);
        // Registered before the services start, so a signal during the start is kept: Serve
        // finishes starting, finds the task complete and shuts down in order.
        using var stop = new StopSignal();
        var ports = settings.servicesPort == 0 ? ServicePorts.AnyFree() : new ServicePorts(settings.servicesPort);
        // Start returns a task that is awaited only inside Serve, so that a failed start reaches
        // the catch there. Port 0 in the settings means any free ports.
        var serving = RunningServices.Start(host, ports, settings.DataFolderIn(profile), given.Game.isTestBuild, log, publicAddress);
        Serve(serving, log, stop.Raised).GetAwaiter().GetResult();
    }

    private static async Task Serve(Task<RunningServices> serving, ProgramLog log, Task stop)
    {
        try
        {
            await using var services = await serving;
            if (!IPAddress.IsLoopback(services.Host))
            {
                log.LogWarning("These services trust what clients report. Keep them off the open internet");
                var (root, rooms) = (services.PublicAddress.AbsoluteUri, $"ws://{services.PublicAddress.Host}:{services.Ports.Rooms}");
                // The placeholders are filled by position, not by name, which is why root is
                // passed twice: first for {Game}, then for {Root}.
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
