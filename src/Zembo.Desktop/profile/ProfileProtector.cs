using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Zembo.Desktop;

/// <summary>Enciphers secrets with keys that lie in an owner-only folder of the profile.</summary>
internal sealed class ProfileProtector(Profile profile, ILogger log) : ISecretProtector
{
    private readonly Task<IDataProtector> protector = Task.Run(() => Open(profile.PathOf("keys"), log));

    private IDataProtector Protector => protector.GetAwaiter().GetResult();

    public byte[] Protect(byte[] plain) => Protector.Protect(plain);

    public byte[] Unprotect(byte[] enciphered) => Protector.Unprotect(enciphered);

    private static IDataProtector Open(string keys, ILogger log)
    {
        try
        {
            // A ring that does not read would fail every save of the secrets, in this run and every one after it.
            var protector = Create(keys);
            protector.Unprotect(protector.Protect([0]));
            return protector;
        }
        catch (CryptographicException error)
        {
            log.LogError("The keys of the secrets cannot be read and are kept as {Aside}: {Reason}", AtomicFile.SetAside(keys), error.Message);
            return Create(keys);
        }
    }

    // The fixed application name keeps the secrets readable when the program is moved or updated.
    private static IDataProtector Create(string keys) => DataProtectionProvider
        .Create(Profile.CreatePrivateFolder(keys), ring => ring.SetApplicationName("Zembo"))
        .CreateProtector("secrets");
}
