/*
 * Holds the program's own settings and turns two of them into folders. Settings binds the
 * properties by name, so renaming one renames the key that users write. SettingKey lists the same
 * properties by reflection and reads the Description of each, so a public property without one
 * breaks that list. An empty string stands for unset: the folder methods then choose a default,
 * and Settings.WithLocalServices fills several of the empty addresses.
 */
using System.ComponentModel;
using Zembo.LocalServices;
using Zembo.LocalServices.Storage;

namespace Zembo.Desktop;

/// <summary>
/// Auto tries OpenGL only if GlPresenter.MayHaveGpu holds. Gl skips that test and accepts OpenGL in
/// software too, yet both fall back to the surface when no OpenGL presenter can be made.
/// </summary>
internal enum RendererChoice
{
    /// <summary>
    /// Being the zero value, this is what renderer holds when no source sets it.
    /// </summary>
    Auto,
    Gl,
    Surface,
}

/// <summary>The settings that concern the program rather than the game. Each property's name is its key.</summary>
internal sealed record DesktopSettings
{
    [Description("folder for everything that a run stores; default: Zembo in the user's data folder")]
    public string profile { get; init; } = "";

    [Description("auto, gl or surface")]
    public RendererChoice renderer { get; init; }

    [Description("true starts with the screen reader on, and asks once whether to keep it")]
    public bool screenReader { get; init; }

    /// <summary>
    /// ServicePorts.Find tries five pairs from here: 47810 with 47811, then 47812 with 47813, up to
    /// 47818 with 47819, and after those whatever is free. Settings refuses a value that leaves no
    /// room for the pairs.
    /// </summary>
    [Description("port of the local services, with the room server on the next; default 47810; 0 takes free ones")]
    public int servicesPort { get; init; } = LocalServerOptions.DefaultPort;

    [Description("folder of their database; default: services in the profile of the run that starts them")]
    public string servicesData { get; init; } = "";

    [Description("IP address that serve listens on; default 127.0.0.1")]
    public string host { get; init; } = "127.0.0.1";

    [Description("address at which others reach serve, such as http://HOST:47810/; needed with a host of 0.0.0.0")]
    public string publicURL { get; init; } = "";

    [Description("folder for saved result pictures; default: the user's pictures, or pictures in a given profile")]
    public string picturesFolder { get; init; } = "";

    [Description("folder in which import-questions writes Scripts/QuestionData.cs; default: the current one")]
    public string projectData { get; init; } = "";

    [Description("JSON document with the remote configuration; unset, the next two stand in for it")]
    public string remoteConfigURL { get; init; } = "";

    [Description("test selects the test addresses; default prod")]
    public string current_env { get; init; } = "prod";

    [Description("false opens the legal documents in the browser")]
    public bool documents_in_game { get; init; } = true;

    [Description("service that shortens invitation links")]
    public string shortenerURL { get; init; } = "";

    /// <summary>
    /// While prodURL is unset, WithLocalServices points the three sign-in pages at the demo
    /// provider, so their buttons are then not hidden.
    /// </summary>
    [Description("Google's sign-in page; unset hides the button")]
    public string googleAuthorizeURL { get; init; } = "";

    [Description("Facebook's sign-in page; unset hides the button")]
    public string facebookAuthorizeURL { get; init; } = "";

    [Description("Facebook's token endpoint")]
    public string facebookTokenURL { get; init; } = "";

    [Description("OAuth client of Facebook sign-in")]
    public string facebookClientId { get; init; } = "";

    [Description("that client's secret")]
    public string facebookClientSecret { get; init; } = "";

    [Description("Apple's sign-in page; unset hides the button")]
    public string appleAuthorizeURL { get; init; } = "";

    [Description("Apple's token endpoint")]
    public string appleTokenURL { get; init; } = "";

    [Description("OAuth client of Apple sign-in")]
    public string appleClientId { get; init; } = "";

    [Description("that client's secret")]
    public string appleClientSecret { get; init; } = "";

    /// <summary>Names what keeps the services from using the folder, so that no player hears of it as a network failure.</summary>
    /// <exception cref="CommandException">Something stands there, or the database cannot be written.</exception>
    public string DataFolderIn(Profile owner)
    {
        // A relative path counts from the current directory, not from the profile.
        var folder = servicesData is "" ? owner.PathOf("services") : Path.GetFullPath(servicesData);
        try
        {
            // SharedServices.Join comes through here before its background task starts, so the
            // caller itself gets the exception.
            DataFolder.Check(folder);
            return folder;
        }
        catch (IOException error)
        {
            throw new CommandException(error.Message);
        }
    }

    public string PicturesFolderIn(Profile owner)
    {
        // A folder given outright wins over both the profile and the user's pictures.
        if (picturesFolder is not "")
            return Path.GetFullPath(picturesFolder);

        // GetFolderPath returns an empty string where the system has no such folder, and the
        // profile then takes the pictures.
        var usual = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return profile is "" && usual is not "" ? usual : owner.PathOf("pictures");
    }
}
