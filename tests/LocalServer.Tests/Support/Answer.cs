/*
 * Wraps a JSON node whose typed readers go through the indexer, which throws when Find gives null,
 * while Has only tests Find's result.
 */
using System.Text.Json.Nodes;

namespace Korvan.LocalServer.Tests;

/// <summary>A piece of an answer's JSON, read by dotted paths such as "Data.User.Units.0.Level". A missing key fails the test.</summary>
internal sealed class Answer(JsonNode node)
{
    public int Code => Int("Code");

    public Answer this[string path] => new(Find(path) ?? throw new KeyNotFoundException($"No {path} in {this}"));

    public bool Has(string path) => Find(path) is not null;

    public int Int(string path) => (int)this[path].Node;

    public bool Bool(string path) => (bool)this[path].Node;

    public string Text(string path) => (string)this[path].Node!;

    public List<Answer> List(string path) => [.. this[path].Node.AsArray().Select(entry => new Answer(entry!))];

    public override string ToString() => node.ToJsonString(Json.Answer);

    private JsonNode Node => node;

    /// <summary>
    /// A null parent stays null down the path, so a JSON null and a missing key look alike; under
    /// an array the key must parse as a number, and an index past the end gives null.
    /// </summary>
    private JsonNode? Find(string path) => path.Split('.').Aggregate((JsonNode?)node, (parent, key) =>
        parent is JsonArray list ? list.ElementAtOrDefault(int.Parse(key)) : parent?[key]);
}
