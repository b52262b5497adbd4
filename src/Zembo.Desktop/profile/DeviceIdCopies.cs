using System.Security.Cryptography;
using System.Text;

namespace Zembo.Desktop;

/// <summary>
/// Where a guest's device id is found when its own file is damaged: in the player's record that the game keeps, and at the services,
/// which know the guest by the session that the game still holds.
/// </summary>
internal sealed class DeviceIdCopies(Profile profile, ISecretProtector protector, Func<Uri, Task> localServicesReady, string gameService)
{
    /// <summary>Null when no copy holds it.</summary>
    public string? Find() => OfRecord() ?? Profile.ParseDeviceId(FromServices());

    /// <summary>
    /// The id of the player whose record the game keeps, signed in or not: a session start with an account names its device, and
    /// on a device that is not signed in to it, it opens that device's guest.
    /// </summary>
    public string? OfRecord() => Profile.ParseDeviceId(Record()?.device_id);

    private User? Record() => Json.TryRead<User>(ReadStore("settings.json", plain => plain)?.GetValueOrDefault("currentUser"));

    private string? FromServices()
    {
        if (ReadStore("secrets.bin", protector.Unprotect)?.GetValueOrDefault(WebRequestEncypted.TokenKey) is not { Length: > 0 } token)
            return null;

        using var http = Network.NewClient(localServicesReady);
        using var body = new StringContent("{}", Encoding.UTF8, "application/json");
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        try
        {
            var user = Network.Exchange(http, "The services", $"{gameService}/getUser", body).GetAwaiter().GetResult();
            return (string?)user["device_id"];
        }
        catch (Exception error) when (error is FacilityException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private Dictionary<string, string>? ReadStore(string name, Func<byte[], byte[]> read)
    {
        try
        {
            var file = profile.PathOf(name);
            return File.Exists(file)
                ? Json.TryRead<Dictionary<string, string>>(Encoding.UTF8.GetString(read(File.ReadAllBytes(file))))
                : null;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error) || error is CryptographicException)
        {
            return null;
        }
    }
}
