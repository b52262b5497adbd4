using Microsoft.Extensions.DependencyInjection;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices;

/// <summary>Everything that one server is made of.</summary>
static class Composition
{
    public static IServiceCollection AddLocalServices(this IServiceCollection services, LocalServerOptions options) => services
        .AddSingleton(options)
        .AddSingleton(new Clock(options.Time))
        .AddSingleton<Database>()

        .AddSingleton<PlayerStore>()
        .AddSingleton<PlayerFinder>()
        .AddSingleton<SessionStore>()
        .AddSingleton<IEndpoints, SessionEndpoints>()
        .AddSingleton<IEndpoints, ProfileEndpoints>();
}
