using System.Globalization;
using System.Text.Json;

namespace Korvan.Engine;

/// <summary>Fills plain records from parsed JSON. Scalars are read leniently (servers quote numbers); structure is not.</summary>
internal static class JsonRecordReader
{
    /// <summary>Gives null for JSON's null. A record is read into <paramref name="existing"/> when there is one.</summary>
    public static object? Read(JsonElement json, Type type, object? existing = null)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (JsonShape.IsScalar(type))
        {
            return ReadScalar(json, type);
        }

        var shape = JsonShape.Of(type);
        return (json.ValueKind, shape.Element) switch
        {
            (JsonValueKind.Array, { } element) => ReadList(json, type, element),
            (JsonValueKind.Object, null) => ReadRecord(json, shape, existing ?? shape.Create()),
            _ => throw Mismatch(json, type),
        };
    }

    private static object ReadRecord(JsonElement json, JsonShape shape, object record)
    {
        foreach (var property in json.EnumerateObject())
        {
            if (shape.Field(property.Name) is { } field && Read(property.Value, field.FieldType, field.GetValue(record)) is { } value)
            {
                field.SetValue(record, value);
            }
        }

        return record;
    }

    private static object ReadList(JsonElement json, Type type, Type element)
    {
        var items = Array.CreateInstance(element, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            items.SetValue(Read(item, element), index++);
        }

        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private static object ReadScalar(JsonElement json, Type type)
    {
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : json.GetRawText();
        if (type == typeof(string))
        {
            return text;
        }

        try
        {
            return type.IsEnum ? Enum.ToObject(type, ToNumber(text, typeof(long))) : ToNumber(text, type);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            throw Mismatch(json, type);
        }
    }

    private static object ToNumber(string text, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        text = text switch { "true" => "1", "false" or "" => "0", _ => text };
        return type == typeof(float) || type == typeof(double) || type == typeof(decimal)
            ? Convert.ChangeType(text, type, culture)
            : Convert.ChangeType(decimal.Truncate(decimal.Parse(text, NumberStyles.Float, culture)), type, culture);
    }

    private static JsonException Mismatch(JsonElement json, Type type) => new($"A JSON {json.ValueKind} cannot be read as {type.Name}.");
}
