namespace Zembo.Game;

/// <summary>Messages from the publisher. They arrive on the frame, and are held back while nobody listens.</summary>
public interface IPushMessaging
{
    event Action<PushMessage> MessageReceived;

    event Action<string> TokenReceived;

    bool TokenRegistrationOnInit { get; set; }

    Task Subscribe(string topic);

    Task RequestPermission();
}
