/*
 * Holds the addresses, keys and switches of one build as init-only values, so a settings object
 * does not change once it is made. Several addresses may be left empty and then borrow another
 * property's value. The borrowing happens in the getter on each read and can run through several
 * steps: shortLinkDomain falls back to landingPageURL, that to accountSiteURL, and that to prodURL
 * without its closing slashes. Renaming a property also renames its key.
 */
using System.ComponentModel;

namespace Zembo.Game;

/// <summary>The settings of a build. Each property's name is its key, and its description is its line in the program's help.</summary>
public sealed record GameSettings
{
    [Description("game service, ending in \"api\"")]
    public string prod_baseURL { get; init; } = "";

    [Description("room server, ws:// or wss://")]
    public string prod_nodeServerURL { get; init; } = "";

    [Description("account service, ending in \"/\"")]
    public string prodURL { get; init; } = "";

    /// <summary>
    /// An empty value reads as the production address, so a test build with no address of its own
    /// talks to the production service. The getter does not look at isTestBuild; choosing between
    /// the test and production properties is left to the reader of the settings.
    /// </summary>
    [Description("game service of test builds")]
    public string test_baseURL { get => field is "" ? prod_baseURL : field; init; } = "";

    [Description("room server of test builds")]
    public string test_nodeServerURL { get => field is "" ? prod_nodeServerURL : field; init; } = "";

    [Description("account service of test builds")]
    public string testURL { get => field is "" ? prodURL : field; init; } = "";

    /// <summary>
    /// The fallback drops the "/" that prodURL ends in, which keeps this property's own rule. A
    /// value set here is returned as it stands, untrimmed.
    /// </summary>
    [Description("web site with the privacy policy and the terms of use, with no \"/\" at the end")]
    public string accountSiteURL { get => field is "" ? prodURL.TrimEnd('/') : field; init; } = "";

    [Description("the version that the game service is told")]
    public string app_version { get; init; } = "1";

    [Description("true uses the test addresses and shows the test controls, which only the local services of such a run answer")]
    public bool isTestBuild { get; init; }

    [Description("true hides Google sign-in")]
    public bool IsHuaweiBuild { get; init; }

    [Description("OAuth client of Google sign-in")]
    public string webClientId { get; init; } = "";

    [Description("that client's secret")]
    public string webClientSecret { get; init; } = "";

    [Description("where its authorization code is exchanged")]
    public string tokenURL { get; init; } = "";

    [Description("pass phrase of the text cipher")]
    public string encrypterPassPhrase { get; init; } = "";

    [Description("initialisation vector of the text cipher, 16 ASCII characters")]
    public string encrypterVector { get; init; } = "";

    [Description("typed as a name, shows the contest test controls; empty is off")]
    public string contestControlsCommand { get; init; } = "";

    [Description("typed as a name, also lists the contests in debug mode; empty is off")]
    public string contestDebugCommand { get; init; } = "";

    [Description("push topic")]
    public string topic { get; init; } = "TestTopic";

    [Description("landing page of invitations, with no \"/\" at the end")]
    public string landingPageURL { get => field is "" ? accountSiteURL : field; init; } = "";

    /// <summary>
    /// With this and landingPageURL both empty, the result is whatever accountSiteURL gives, its
    /// own fallback included.
    /// </summary>
    [Description("domain of short links")]
    public string shortLinkDomain { get => field is "" ? landingPageURL : field; init; } = "";

    [Description("preview picture of invitations")]
    public string linkImageURL { get; init; } = "";

    [Description("App Store identifier named in invitations")]
    public string appStoreId { get; init; } = "";

    [Description("store page that the review prompt and the update panel open")]
    public string storeURL { get; init; } = "";
}
