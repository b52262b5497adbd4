/*
 * Describes this machine to the game, with an id supplied by the caller and the rest read from the
 * system.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Zembo.Desktop;

internal sealed class Device(string id, string gameService) : IDevice
{
    public string Id => id;

    public string Name => Environment.MachineName;

    public string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>
    /// A game service on this machine counts as reachable even offline. Otherwise a working network
    /// interface is enough, and no request is sent.
    /// </summary>
    public bool IsReachable => WebAddress.Parse(gameService) is { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable();
}
