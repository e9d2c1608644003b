using System.Collections;
using System.Collections.Concurrent;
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
    /// <summary>The form in which this version writes saved documents: every member, nulls included.</summary>
    public const int SavedFormat = 3;

    // Before the options that are made from it.
    private static readonly ConcurrentDictionary<int, JsonSerializerOptions> SavedFormats = [];

    /// <summary>Answers: enumerations are numbers, and a null leaves its key out, which the client reads as "unchanged".</summary>
    public static readonly JsonSerializerOptions Answer = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new DateConverter() },
    };

    /// <summary>
    /// Saved state as this version writes it: a property is kept if it has a setter or <c>init</c>, and read back only if the document
    /// has exactly the declared members, each of its declared type, with a null only where the type allows one, at any depth.
    /// </summary>
    public static readonly JsonSerializerOptions Saved = SavedIn(SavedFormat);

    /// <summary>Table rows: an enumeration may be a number or, in a text column, a member's name.</summary>
    public static readonly JsonSerializerOptions Table = new(Answer) { Converters = { new JsonStringEnumConverter() } };

    /// <summary>
    /// Saved state as a version that wrote <paramref name="format"/> left it, read as strictly as that form allows. Before the first
    /// numbered form a null was left out, so a member that may be null may be missing; and a member marked
    /// <see cref="SavedSinceAttribute"/> may be missing from a form older than its own, in which case it keeps its initial value.
    /// </summary>
    public static JsonSerializerOptions SavedIn(int format) => SavedFormats.GetOrAdd(format, _ =>
    {
        // The serializer's own strict options: no unknown or repeated member, nulls only where declared.
        var options = new JsonSerializerOptions(JsonSerializerOptions.Strict)
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Converters = { new DateConverter(), new DefinedEnumConverter() },

            // A constructor's parameter is then required exactly where its property is.
            RespectRequiredConstructorParameters = false,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver
            {
                Modifiers = { DropComputedProperties, type => RequireMembers(type, format), RefuseNullsInside },
            },
        };
        options.MakeReadOnly();
        return options;
    });

    private static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.Set is null && property.AssociatedParameter is null).ToList())
        {
            if ((property.AttributeProvider as PropertyInfo)?.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) == true)
            {
                throw new InvalidOperationException($"{type.Type.Name}.{property.Name} would be lost: give it a public set or init.");
            }

            type.Properties.Remove(property);
        }
    }

    // A missing member is a mismatch, not a default, except where an older form may lack it.
    private static void RequireMembers(JsonTypeInfo type, int format)
    {
        foreach (var property in type.Properties)
        {
            var since = property.AttributeProvider?.GetCustomAttributes(typeof(SavedSinceAttribute), inherit: false)
                .Cast<SavedSinceAttribute>().SingleOrDefault()?.Format ?? 0;
            var mayBeLeftOut = format == 0 && property.IsSetNullable;
            property.IsRequired = format >= since && !mayBeLeftOut;
        }
    }

    // The serializer holds a member itself to its declared nullability, but not the elements of a list or the values of a dictionary.
    private static void RefuseNullsInside(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var context = new NullabilityInfoContext();
        var checks = type.Properties
            .Select(property => (Property: property, Info: property.AttributeProvider as PropertyInfo))
            .Where(check => check.Info is not null)
            .Select(check => (check.Property, Nullability: context.Create(check.Info!)))
            .Where(check => MayHoldNullInside(check.Nullability))
            .ToList();
        if (checks.Count == 0)
        {
            return;
        }

        type.OnDeserialized = value =>
        {
            foreach (var (property, nullability) in checks)
            {
                if (HoldsForbiddenNull(property.Get!(value), nullability))
                {
                    throw new JsonException($"{type.Type.Name}.{property.Name} holds a null where its type allows none.");
                }
            }
        };
    }

    private static bool MayHoldNullInside(NullabilityInfo nullability) =>
        Inside(nullability).Any(inner =>
            (inner.ReadState == NullabilityState.NotNull && !inner.Type.IsValueType) || MayHoldNullInside(inner));

    private static bool HoldsForbiddenNull(object? value, NullabilityInfo nullability)
    {
        var (values, inner) = value switch
        {
            null or string => (null, null),
            IDictionary dictionary => (dictionary.Values, nullability.GenericTypeArguments.ElementAtOrDefault(1)),
            IEnumerable list => (list, nullability.ElementType ?? nullability.GenericTypeArguments.ElementAtOrDefault(0)),
            _ => (null, null),
        };
        if (values is null || inner is null)
        {
            return false;
        }

        foreach (var element in values)
        {
            if (element is null ? inner.ReadState == NullabilityState.NotNull : HoldsForbiddenNull(element, inner))
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<NullabilityInfo> Inside(NullabilityInfo nullability) =>
        nullability.Type == typeof(string) ? []
        : nullability.ElementType is { } element ? [element]
        : typeof(IDictionary).IsAssignableFrom(nullability.Type) ? nullability.GenericTypeArguments.Skip(1)
        : typeof(IEnumerable).IsAssignableFrom(nullability.Type) ? nullability.GenericTypeArguments.Take(1)
        : [];

    private sealed class DateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Calendar.TryParse(reader.GetString(), out var date) ? date : throw new JsonException("Not a date.");

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Calendar.Format(value));
    }
}
