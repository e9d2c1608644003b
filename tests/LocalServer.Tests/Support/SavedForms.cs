using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Korvan.LocalServer.Tests;

/// <summary>Documents as a version of an older form wrote them.</summary>
internal static class SavedForms
{
    // As the server writes a document, its text unescaped.
    private static readonly JsonSerializerOptions Written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The document without the members added to its class after <paramref name="form"/>, and before the first numbered form without
    /// the nulls of the members that may be null either; its own text where it lacks them already.
    /// </summary>
    public static string AsOfForm(string key, string json, int form)
    {
        var document = JsonNode.Parse(json)!;
        var isChanged = false;
        Strip(document, Json.Saved.GetTypeInfo(Documents.Types[key]));
        return isChanged ? document.ToJsonString(Written) : json;

        void Strip(JsonNode? node, JsonTypeInfo type)
        {
            if (type.Kind == JsonTypeInfoKind.Object && node is JsonObject record)
            {
                foreach (var member in type.Properties.Where(member => record.ContainsKey(member.Name)))
                {
                    var since = member.AttributeProvider?.GetCustomAttributes(typeof(SavedSinceAttribute), false)
                        .Cast<SavedSinceAttribute>().SingleOrDefault()?.Format ?? 0;
                    if (form < since || (form == 0 && member.IsSetNullable && record[member.Name] is null))
                    {
                        record.Remove(member.Name);
                        isChanged = true;
                    }
                    else
                    {
                        Strip(record[member.Name], Json.Saved.GetTypeInfo(member.PropertyType));
                    }
                }
            }
            else if (type.Kind is JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary && node is JsonArray or JsonObject)
            {
                var inner = Json.Saved.GetTypeInfo(type.ElementType!);
                foreach (var element in node is JsonArray list ? [.. list] : ((JsonObject)node).Select(pair => pair.Value).ToList())
                {
                    Strip(element, inner);
                }
            }
        }
    }
}
