using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

/// <summary>Reads replies by their exact keys, such as "game.id"; a missing key or a wrong type fails the test.</summary>
public static class Replies
{
    public static JsonNode At(this JsonNode node, string path) => path.Split('.')
        .Aggregate(node, (parent, key) => parent[key] ?? throw new KeyNotFoundException($"No \"{key}\" in {parent}"));

    public static string Text(this JsonNode node, string path) => node.At(path).GetValue<string>();

    public static int Int(this JsonNode node, string path) => node.At(path).GetValue<int>();

    public static bool Flag(this JsonNode node, string path) => node.At(path).GetValue<bool>();

    public static int[] Ints(this JsonNode node, string path, string key) => [.. node.List(path).Select(item => item.Int(key))];

    public static JsonNode[] List(this JsonNode node, string path) => [.. node.At(path).AsArray().Select(item => item!)];
}
