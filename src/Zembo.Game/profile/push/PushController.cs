/*
 * Brings up push messaging and analytics when the component starts. StartService checks the
 * service's dependencies, and InitializeService then attaches the handlers, subscribes to the
 * topic, asks for permission and identifies the player. The subscription and the permission
 * request run on without being awaited, and their results pass through Outcome, which logs
 * failures rather than throwing them.
 */
namespace Zembo.Game;

/// <summary>Starts the push and analytics service, and says when it is ready.</summary>
public sealed partial class PushController : Singleton<PushController>
{
    /// <summary>The stored flag that says the player has allowed notifications.</summary>
    public const string PermissionKey = "push";

    /// <summary>
    /// Static, so the flag does not depend on one controller object; only InitializeService sets
    /// it.
    /// </summary>
    private static readonly RunLocal<bool> Initialized = new();

    private readonly IPushMessaging messaging = Host.Facility<IPushMessaging>();

    /// <summary>Once true it stays so for the run. Until then analytics events are dropped.</summary>
    public static bool isServiceInitialized { get => Initialized.Value; private set => Initialized.Value = value; }

    public DependencyStatus dependencyStatus { get; private set; }

    public string topic { get; } = Host.Facility<GameSettings>().topic;

    /// <summary>Logs how a finished task of the service went, and tells whether it succeeded.</summary>
    public static bool LogTaskCompletion(Task task, string operation)
    {
        // A cancelled task has no exception, so it needs its own message.
        if (task.IsCanceled)
            Log.Warning($"{operation} canceled.");

        if (task.Exception is { } failure)
        {
            Log.Error($"{operation} encounted an error.");
            // Flatten unpacks nested aggregates, so each underlying error gets its own log line.
            foreach (var error in failure.Flatten().InnerExceptions)
                Log.Error(error is FacilityException ? $"Error.{nameof(FacilityException)}: {error.Message}" : error.Message);
        }

        // False for a failed or cancelled task, and also for one that is still running.
        return task.IsCompletedSuccessfully;
    }

    public void ToggleTokenOnInit()
    {
        // Flips the current setting, so two calls restore it.
        messaging.TokenRegistrationOnInit = !messaging.TokenRegistrationOnInit;
        Log.Info($"Token registration at start-up: {messaging.TokenRegistrationOnInit}");
    }

    protected override void OnStart()
    {
        // On iOS below 13 the service is not started at all, so isServiceInitialized stays false.
        if (!GameData.IsIOSBelow13)
            StartService().Forget();
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never attached does nothing, so this also holds when the
        // service did not start.
        messaging.MessageReceived -= OnMessageReceived;
        messaging.TokenReceived -= OnTokenReceived;
    }

    private static async Task<bool> Outcome(Task task, string operation)
    {
        // SuppressThrowing lets the await finish normally even if the task failed, so that
        // LogTaskCompletion can inspect it. The other flag must be named too, or the code after
        // the await could leave the captured context.
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return LogTaskCompletion(task, operation);
    }

    private static void IdentifyPlayer()
    {
        var account = SSOData.qorvaId;
        Host.Facility<IAnalytics>().SetUserId(account);
        // Without an account the event carries the device's id, while the analytics user id is set
        // to null.
        QorvaAnalytics.Log("user_id", ("user_id", account ?? Host.Facility<IDevice>().Id));
    }

    private async Task StartService()
    {
        dependencyStatus = await Host.Facility<IServiceReadiness>().CheckDependencies();
        // The component may be destroyed while the check is awaited; attaching handlers after that
        // would leave them behind, as OnDestroy has already run.
        if (dependencyStatus != DependencyStatus.Available)
            Log.Error($"The push and analytics service cannot start: {dependencyStatus}");
        else if (!IsDestroyed)
            InitializeService();
    }

    private void InitializeService()
    {
        messaging.MessageReceived += OnMessageReceived;
        messaging.TokenReceived += OnTokenReceived;
        Outcome(messaging.Subscribe(topic), nameof(messaging.Subscribe)).Forget();
        RequestPermission().Forget();
        // Must be set before IdentifyPlayer, whose event would otherwise be dropped.
        isServiceInitialized = true;
        GameLinkCreator.instance.Init();
        IdentifyPlayer();
    }

    private async Task RequestPermission()
    {
        // The flag is only ever raised here; a failed or cancelled request leaves its earlier
        // value.
        if (await Outcome(messaging.RequestPermission(), nameof(messaging.RequestPermission)))
            SettingsController.hasPushPermission = true;
    }
}
