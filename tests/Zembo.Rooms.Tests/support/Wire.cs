using System.Text;
using System.Text.RegularExpressions;

namespace Zembo.Rooms.Tests;

/// <summary>Frames written as hex, in which 'quoted text' stands for its UTF-8 bytes.</summary>
internal static partial class Wire
{
    public static byte[] Bytes(string frame) =>
    [
        .. Token().Matches(frame).SelectMany(token =>
            token.Groups[1].Success ? Encoding.UTF8.GetBytes(token.Groups[1].Value) : Convert.FromHexString(token.Value)),
    ];

    [GeneratedRegex("'([^']*)'|[0-9a-f]{2}")]
    private static partial Regex Token();
}
