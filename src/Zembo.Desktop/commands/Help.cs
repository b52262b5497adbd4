/*
 * Builds the help page from Command.All and SettingKey.All, so a command or setting added to those
 * lists appears here by itself.
 */
using System.Text;

namespace Zembo.Desktop;

internal static class Help
{
    public static string Text()
    {
        var text = new StringBuilder("Zembo, a Turkish quiz game.\n\n");
        // Trim drops the space left by a command without arguments. Text longer than 34 characters
        // is not cut but pushes its summary right.
        foreach (var command in Command.All)
            text.Append($"  zembo {$"{command.Name} {command.Arguments}".Trim(),-34}{command.Summary}\n");

        text.Append("\nSettings come from appsettings.json beside the program, then ZEMBO_<key> variables, then --key value.\n");
        text.Append("Without prod_baseURL the local services are used. An unset test address takes the production value.\n\n");
        foreach (var key in SettingKey.All)
            text.Append($"  --{key.Name,-24}{key.Description}\n");
        return text.ToString();
    }
}
