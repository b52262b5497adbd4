namespace Zembo.Desktop;

/// <summary>Push messages as <c>zembo --push key=value</c> brings them. They need no permission, and every topic is heard.</summary>
/// <param name="address">Where messages for this game are sent, which is what a registration token stands for.</param>
internal sealed class PushMessages(string address) : IPushMessaging
{
    private readonly Inbox<PushMessage> messages = new();

    public event Action<PushMessage> MessageReceived
    {
        add => messages.Listen(value);
        remove => messages.StopListening(value);
    }

    public event Action<string>? TokenReceived;

    public bool TokenRegistrationOnInit { get; set; } = true;

    public void Deliver(PushMessage message) => messages.Put(message);

    public Task Subscribe(string topic)
    {
        if (TokenRegistrationOnInit)
            TokenReceived?.Invoke(address);
        return Task.CompletedTask;
    }

    public Task RequestPermission() => Task.CompletedTask;
}
