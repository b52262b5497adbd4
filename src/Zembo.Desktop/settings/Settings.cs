/*
 * Merges the sources of settings into one configuration and binds it to the desktop and the game
 * settings. The public constructor reads the sources, and the private one binds them and checks
 * the port. WithLocalServices changes nothing in place: it lays addresses over the same
 * configuration and goes through the private constructor again. Values or files that cannot be
 * used surface as CommandException.
 */
using Microsoft.Extensions.Configuration;
using Zembo.LocalServices;

namespace Zembo.Desktop;

/// <summary>The settings of a run: appsettings.json, then the ZEMBO_ variables, then the command line.</summary>
internal sealed class Settings
{
    private const string DemoClient = LocalServerOptions.DemoClientId;

    /// <summary>
    /// Kept beside the bound records because only it tells a key that a source gave from a
    /// property's default.
    /// </summary>
    private readonly IConfiguration given;

    public Settings(CommandLine line, string? file = null)
        : this(Read(line, file ?? Path.Combine(AppContext.BaseDirectory, "appsettings.json")))
    {
    }

    private Settings(IConfiguration given)
    {
        this.given = given;
        try
        {
            // Get returns null when no source gave anything, and the defaults of the record then
            // hold.
            Desktop = given.Get<DesktopSettings>() ?? new();
            Game = given.Get<GameSettings>() ?? new();
        }
        catch (InvalidOperationException error)
        {
            // The binder throws this for a value that does not convert, such as a servicesPort of
            // "abc".
            throw CommandException.Usage(error.Message);
        }

        // Highest is 65535 - 2 * 5 = 65525, so the last pair that Find may try, 65533 with 65534,
        // is still valid.
        if (Desktop.servicesPort is < 0 or > ServicePorts.Highest)
            throw CommandException.Usage($"servicesPort must lie between 0 and {ServicePorts.Highest}.");
    }

    public DesktopSettings Desktop { get; }

    public GameSettings Game { get; }

    /// <summary>
    /// False for the result of WithLocalServices, which has this address filled in.
    /// </summary>
    public bool UsesLocalServices => Game.prod_baseURL is "";

    /// <summary>Points each address that is still unset at the local services.</summary>
    public Settings WithLocalServices(ServicePorts ports)
    {
        var root = ports.Root;
        var local = new Dictionary<string, string?>
        {
            [nameof(Game.prod_baseURL)] = $"{root}api",
            [nameof(Game.prod_nodeServerURL)] = $"ws://127.0.0.1:{ports.Rooms}",
            [nameof(Game.landingPageURL)] = root.TrimEnd('/'),
            [nameof(Desktop.shortenerURL)] = $"{root}api/shortLinks",
        };

        // Only the local account service accepts what the demo provider issues.
        if (Game.prodURL is "")
        {
            var demoToken = $"{root}demo/token";
            local[nameof(Game.prodURL)] = root;
            local[nameof(Desktop.googleAuthorizeURL)] = $"{root}demo/google/authorize";
            local[nameof(Desktop.facebookAuthorizeURL)] = $"{root}demo/facebook/authorize";
            local[nameof(Desktop.appleAuthorizeURL)] = $"{root}demo/apple/authorize";
            local[nameof(Game.tokenURL)] = local[nameof(Desktop.facebookTokenURL)] = local[nameof(Desktop.appleTokenURL)] = demoToken;
            local[nameof(Game.webClientId)] = local[nameof(Desktop.facebookClientId)] = local[nameof(Desktop.appleClientId)] = DemoClient;
        }

        // The added layer comes last and would win over the user's values, so only keys that are
        // missing or empty in the sources go into it.
        var unset = local.Where(setting => string.IsNullOrEmpty(given[setting.Key]));
        return new Settings(new ConfigurationBuilder().AddConfiguration(given).AddInMemoryCollection(unset).Build());
    }

    private static IConfiguration Read(CommandLine line, string file)
    {
        try
        {
            // A later source overrides an earlier one. The prefix is cut off, so
            // ZEMBO_servicesPort sets servicesPort.
            return new ConfigurationBuilder()
                .AddJsonFile(file, optional: true)
                .AddEnvironmentVariables("ZEMBO_")
                .AddInMemoryCollection(line.Options)
                .Build();
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskError(error))
        {
            // The JSON provider wraps a parse error, and the innermost message says where in the
            // file it lies.
            throw new CommandException($"{file} cannot be read: {error.GetBaseException().Message}");
        }
    }
}
