using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Korvan.LocalServer;

/// <summary>The server's JSON dialects. In all of them keys are property names and dates are <see cref="Calendar.Format"/> texts.</summary>
internal static class Json
{
    /// <summary>Answers: enumerations are numbers, and a null leaves its key out, which the client reads as "unchanged".</summary>
    public static readonly JsonSerializerOptions Answer = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new DateConverter() },
    };

    /// <summary>Saved state: a property is kept if it has a setter or <c>init</c>.</summary>
    public static readonly JsonSerializerOptions Saved = new(Answer)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties } },
    };

    /// <summary>Table rows: an enumeration may be a number or, in a text column, a member's name.</summary>
    public static readonly JsonSerializerOptions Table = new(Answer) { Converters = { new JsonStringEnumConverter() } };

    private static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.Set is null).ToList())
        {
            if ((property.AttributeProvider as PropertyInfo)?.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) == true)
            {
                throw new InvalidOperationException($"{type.Type.Name}.{property.Name} would be lost: give it a public set or init.");
            }

            type.Properties.Remove(property);
        }
    }

    private sealed class DateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Calendar.TryParse(reader.GetString(), out var date) ? date : throw new JsonException("Not a date.");

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Calendar.Format(value));
    }
}
