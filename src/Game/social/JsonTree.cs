using System.Text.Json;

namespace Brambleton.Game.Social;

/// <summary>Reads JSON into plain nested dictionaries and lists (strings, doubles, bools, nulls inside).</summary>
public static class JsonTree
{
    /// <summary>The tree of <paramref name="json"/>, or null when it is not JSON.</summary>
    public static object? Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return From(doc.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? From(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => e.EnumerateObject().Aggregate(new Dictionary<string, object?>(), (d, p) => { d[p.Name] = From(p.Value); return d; }),
        JsonValueKind.Array => e.EnumerateArray().Select(From).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
