using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Korvan.Engine;

/// <summary>Reads and writes plain records, whose keys are the names of their fields. Safe on any thread.</summary>
public static class Json
{
    /// <exception cref="JsonException">The text is not JSON, or not of the type's shape.</exception>
    public static T Parse<T>(string? text) => (T)Read(text, typeof(T), null);

    /// <inheritdoc cref="Parse{T}"/>
    public static object Parse(string? text, Type type) => Read(text, type, null);

    /// <summary>
    /// Reads like <see cref="Parse{T}"/>, and names the first place where the text has null and the declared types need a record, a
    /// list or a list's element, such as "Data.Items[2]"; null when there is none. A field whose type admits null may be null.
    /// </summary>
    /// <inheritdoc cref="Parse{T}"/>
    /// <param name="leftOutIsMissing">A record or list that the declared types need and the text leaves out is named too.</param>
    public static T Parse<T>(string? text, out string? misplacedNull, bool leftOutIsMissing = false)
    {
        var trail = new JsonRecordReader.NullTrail(leftOutIsMissing);
        var value = (T)Read(text, typeof(T), null, trail);
        misplacedNull = trail.Place;
        return value;
    }

    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Parse<T>(text)!;
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Sets the fields that the text names and leaves the others as they are.</summary>
    public static void Overwrite(string? text, object target) => Read(text, target.GetType(), target);

    /// <summary>Compact text, with a missing text as "", a missing list as [] and a missing record with its defaults.</summary>
    public static string Write(object? value) => value is null ? "" : JsonRecordWriter.Write(value);

    private static object Read(string? text, Type type, object? target, JsonRecordReader.NullTrail? trail = null)
    {
        using var document = JsonDocument.Parse((text ?? "").TrimStart('\uFEFF'));
        try
        {
            return JsonRecordReader.Read(document.RootElement, type, target, trail) ?? throw new JsonException($"Expected a {type.Name}.");
        }
        catch (InvalidOperationException exception)
        {
            // Half a surrogate pair passes the parser and only fails once the text is decoded.
            throw new JsonException(exception.Message, exception);
        }
    }
}
