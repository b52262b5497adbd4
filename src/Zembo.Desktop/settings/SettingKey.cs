using System.ComponentModel;
using System.Reflection;

namespace Zembo.Desktop;

/// <summary>A setting as the command line and the help know it.</summary>
internal sealed record SettingKey(string Name, string Description)
{
    public static IReadOnlyList<SettingKey> All { get; } = [.. Of<DesktopSettings>(), .. Of<GameSettings>()];

    private static IEnumerable<SettingKey> Of<T>() =>
        typeof(T).GetProperties().Select(key => new SettingKey(key.Name, key.GetCustomAttribute<DescriptionAttribute>()!.Description));
}
