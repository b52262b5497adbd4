using Microsoft.AspNetCore.DataProtection;

namespace Zembo.Desktop;

/// <summary>Enciphers secrets with keys that lie in an owner-only folder of the profile.</summary>
internal sealed class ProfileProtector(Profile profile) : ISecretProtector
{
    // The fixed application name keeps the secrets readable when the program is moved or updated.
    private readonly Task<IDataProtector> protector = Task.Run(() => DataProtectionProvider
        .Create(Profile.CreatePrivateFolder(profile.PathOf("keys")), keys => keys.SetApplicationName("Zembo"))
        .CreateProtector("secrets"));

    private IDataProtector Protector => protector.GetAwaiter().GetResult();

    public byte[] Protect(byte[] plain) => Protector.Protect(plain);

    public byte[] Unprotect(byte[] enciphered) => Protector.Unprotect(enciphered);
}
