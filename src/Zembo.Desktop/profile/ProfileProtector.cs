using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Zembo.Desktop;

/// <summary>Enciphers secrets with keys that lie in an owner-only folder of the profile.</summary>
internal sealed class ProfileProtector : ISecretProtector
{
    private readonly string keys;
    private readonly ILogger log;
    private readonly Task<IDataProtector> opening;
    private readonly Lazy<IDataProtector> protector;

    public ProfileProtector(Profile profile, ILogger log)
    {
        (keys, this.log) = (profile.PathOf("keys"), log);

        // Only the slow part goes to the background, so that nothing is written there after the profile is let go.
        var folder = Profile.CreatePrivateFolder(keys);
        opening = Task.Run(() => Create(folder));
        protector = new(Check);
    }

    public byte[] Protect(byte[] plain) => protector.Value.Protect(plain);

    public byte[] Unprotect(byte[] enciphered) => protector.Value.Unprotect(enciphered);

    // The fixed application name keeps the secrets readable when the program is moved or updated.
    private static IDataProtector Create(DirectoryInfo folder) => DataProtectionProvider
        .Create(folder, ring => ring.SetApplicationName("Zembo"))
        .CreateProtector("secrets");

    private IDataProtector Check()
    {
        var opened = opening.GetAwaiter().GetResult();
        try
        {
            // A ring that does not read would fail every save of the secrets, in this run and every one after it.
            opened.Unprotect(opened.Protect([0]));
            return opened;
        }
        catch (CryptographicException error)
        {
            var aside = AtomicFile.SetAside(keys);
            log.LogError("The keys of the secrets cannot be read and are kept as {Aside}: {Reason}", aside, error.Message);
            return Create(Profile.CreatePrivateFolder(keys));
        }
    }
}
