/*
 * Queues links for the game to receive and answers its shortening requests with numbered
 * addresses, or with a failed task when told to.
 */
namespace Zembo.Harness;

public sealed class FakeShortLinks : IShortLinks
{
    private readonly Inbox<Uri> links = new();

    public event Action<Uri> LinkReceived
    {
        add => links.Listen(value);
        remove => links.StopListening(value);
    }

    public List<ShortLinkRequest> Requests { get; } = [];

    public bool Fails { get; set; }

    /// <summary>Delivers a link on the next frame on which the game listens.</summary>
    public void Follow(string address) => links.Put(new Uri(address));

    public Task<ShortLink> Shorten(ShortLinkRequest request)
    {
        // Recorded before the outcome is chosen, so failures use up numbers: after one failure,
        // the next address ends in 2.
        Requests.Add(request);
        return Fails
            ? Task.FromException<ShortLink>(new FacilityException("The shortener does not answer."))
            : Task.FromResult(new ShortLink($"https://short.test/{Requests.Count}", []));
    }
}
