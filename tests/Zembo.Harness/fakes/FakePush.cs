/*
 * Lets a test play the push service: messages wait in an inbox until the game listens, while
 * topics are recorded and the permission request ends as the test's task does.
 */
namespace Zembo.Harness;

public sealed class FakePush : IPushMessaging
{
    private readonly Inbox<PushMessage> messages = new();

    public event Action<PushMessage> MessageReceived
    {
        add => messages.Listen(value);
        remove => messages.StopListening(value);
    }

    /// <summary>
    /// Unlike messages, tokens are not queued: one sent while nobody listens is lost.
    /// </summary>
    public event Action<string>? TokenReceived;

    public bool TokenRegistrationOnInit { get; set; } = true;

    public List<string> Topics { get; } = [];

    /// <summary>How the permission request ends.</summary>
    public Task Permission { get; set; } = Task.CompletedTask;

    /// <summary>Delivers a message on the next frame on which the game listens.</summary>
    public void Send(PushMessage message) => messages.Put(message);

    public void Send(params (string Key, string Value)[] data) =>
        Send(new PushMessage([.. data.Select(entry => KeyValuePair.Create(entry.Key, entry.Value))]));

    public void SendToken(string token) => TokenReceived?.Invoke(token);

    public Task Subscribe(string topic)
    {
        // Repeated subscriptions are kept, so a test can count them.
        Topics.Add(topic);
        return Task.CompletedTask;
    }

    public Task RequestPermission() => Permission;
}
