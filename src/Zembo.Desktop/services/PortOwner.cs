using System.Globalization;

namespace Zembo.Desktop;

/// <summary>Whose program listens on a port of this machine, as the system's socket tables tell.</summary>
internal static class PortOwner
{
    private const string Listening = "0A";

    private static readonly string[] Tables = ["/proc/net/tcp", "/proc/net/tcp6"];

    /// <summary>Whether no other user's program listens on the port. Where the system keeps no such tables, nobody can tell.</summary>
    public static bool IsOurs(int port)
    {
        try
        {
            var uid = File.ReadLines("/proc/self/status").Select(line => line.Split('\t')).First(fields => fields[0] == "Uid:")[2];
            return IsOurs(port, Tables.Where(File.Exists).SelectMany(File.ReadLines), uid);
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error) || error is InvalidOperationException or IndexOutOfRangeException)
        {
            return true;
        }
    }

    /// <param name="table">Lines of the socket tables: slot, local address and port, remote, state, queues, timer, resends, uid.</param>
    public static bool IsOurs(int port, IEnumerable<string> table, string uid) => table
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(fields => fields.Length > 7 && fields[3] == Listening && PortOf(fields[1]) == port)
        .All(fields => fields[7] == uid);

    private static int? PortOf(string address) =>
        int.TryParse(address[(address.LastIndexOf(':') + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var port)
            ? port
            : null;
}
