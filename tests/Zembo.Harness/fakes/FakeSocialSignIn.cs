namespace Zembo.Harness;

/// <summary>A browser page that stays open until the test finishes it or the game cancels it.</summary>
public sealed class FakeSocialSignIn : ISocialSignIn
{
    private TaskCompletionSource<SocialCredentials?> attempt = new();

    public HashSet<SocialProvider> Available { get; } = [.. Enum.GetValues<SocialProvider>()];

    public List<SocialProvider> Attempts { get; } = [];

    public bool IsAvailable(SocialProvider provider) => Available.Contains(provider);

    public Task<SocialCredentials?> SignIn(SocialProvider provider, CancellationToken cancel)
    {
        Attempts.Add(provider);
        var started = attempt = new();
        cancel.Register(() => started.TrySetResult(null));
        if (!IsAvailable(provider))
            started.TrySetResult(null);
        return started.Task;
    }

    /// <summary>Ends the open attempt. Null is a player who declines.</summary>
    public void Finish(SocialCredentials? credentials) => attempt.SetResult(credentials);

    public void Fail() => attempt.SetException(new FacilityException("The provider reported an error."));
}
