using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;

namespace Zembo.LocalServices.Http;

/// <summary>
/// Where players reach the services. Every address that they hand out is built from it, never from what a request says of itself,
/// and a request for any other host is turned away, so that a name that some site has pointed at this machine leads nowhere.
/// </summary>
sealed class PublicAddress(LocalServerOptions options, IServer server)
{
    /// <summary>The root without its closing slash, such as <c>http://127.0.0.1:47810</c>.</summary>
    public string Root => (options.PublicAddress ?? Listening).GetLeftPart(UriPartial.Authority);

    Uri Listening => field ??= new(server.Features.Get<IServerAddressesFeature>()!.Addresses.First());

    /// <summary>Whether a Host or an Origin names these services: at their public address, where they listen, or on loopback.</summary>
    public bool IsOurs(string scheme, HostString host, int port)
    {
        if (!host.HasValue || !Uri.TryCreate($"{scheme}://{host}", UriKind.Absolute, out var named) || named.AbsolutePath != "/")
            return false;

        return Same(named, options.PublicAddress ?? Listening) || Same(named, Listening) || (named.IsLoopback && named.Port == port);
    }

    static bool Same(Uri named, Uri ours) =>
        named.Scheme == ours.Scheme && named.Port == ours.Port
        && string.Equals(named.IdnHost, ours.IdnHost, StringComparison.OrdinalIgnoreCase);
}
