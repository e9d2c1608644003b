using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Korvan.Engine;

/// <summary>Fills plain records from parsed JSON. Scalars are read leniently (servers quote numbers); structure is not.</summary>
internal static class JsonRecordReader
{
    /// <summary>
    /// Gives null for JSON's null. A record is read into <paramref name="existing"/> when there is one. With a <paramref name="trail"/>,
    /// the read notes there the first null that stands where the declared types need a record, a list or a list's element.
    /// </summary>
    public static object? Read(JsonElement json, Type type, object? existing = null, NullTrail? trail = null) =>
        Read(json, type, existing, trail is null ? null : new Place(trail, null, "", -1), null);

    private static object? Read(JsonElement json, Type type, object? existing, Place? place, NullabilityInfo? declared)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (place is not null && IsNeeded(type, declared, place.IsElement))
            {
                place.Trail.Place ??= place.ToString();
            }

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
            (JsonValueKind.Array, { } element) => ReadList(json, type, element, place, declared),
            (JsonValueKind.Object, null) => ReadRecord(json, shape, existing ?? shape.Create(), place),
            _ => throw Mismatch(json, type),
        };
    }

    private static object ReadRecord(JsonElement json, JsonShape shape, object record, Place? place)
    {
        foreach (var property in json.EnumerateObject())
        {
            if (shape.Field(property.Name) is not { } field)
            {
                continue;
            }

            var (inner, declared) = place is null || IsPlainValue(property.Value)
                ? default
                : (place.Field(field.Name), shape.NullabilityOf(field));
            if (Read(property.Value, field.FieldType, field.GetValue(record), inner, declared) is { } value)
            {
                field.SetValue(record, value);
            }
        }

        if (place is { Trail: { CountsLeftOut: true, Place: null } })
        {
            NoteLeftOut(shape, record, place);
        }

        return record;
    }

    private static object ReadList(JsonElement json, Type type, Type element, Place? place, NullabilityInfo? declared)
    {
        var items = Array.CreateInstance(element, json.GetArrayLength());
        var elementDeclared = declared?.ElementType ?? declared?.GenericTypeArguments.SingleOrDefault();
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            var inner = place is null || IsPlainValue(item) ? null : place.Element(index);
            items.SetValue(Read(item, element, null, inner, elementDeclared), index++);
        }

        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    // A field that the text left out keeps what the record had, so one that its type needs and that is still null was left out.
    private static void NoteLeftOut(JsonShape shape, object record, Place place)
    {
        var missing = shape.Fields.FirstOrDefault(field =>
            field.GetValue(record) is null && IsNeeded(field.FieldType, shape.NullabilityOf(field), isElement: false));
        if (missing is not null)
        {
            place.Trail.Place = place.Field(missing.Name).ToString();
        }
    }

    // A text, number or truth value can hold no misplaced null, so a read of one needs no place.
    private static bool IsPlainValue(JsonElement json) =>
        json.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null);

    // A field may be null where its type says so, and a scalar field may always be; an element only where its type says so.
    private static bool IsNeeded(Type type, NullabilityInfo? declared, bool isElement) =>
        declared?.ReadState == NullabilityState.NotNull && (isElement || !(type.IsValueType || JsonShape.IsScalar(type)));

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

    /// <summary>
    /// Where a read found the first null that its types did not allow; with <see cref="CountsLeftOut"/>, a needed record or list that the
    /// text left out counts as such a null.
    /// </summary>
    public sealed class NullTrail(bool countsLeftOut)
    {
        public string? Place;

        public bool CountsLeftOut => countsLeftOut;
    }

    /// <summary>Where a read is, as the names of the fields and the indices of the elements that lead there.</summary>
    private sealed class Place(NullTrail trail, Place? outer, string key, int index)
    {
        public NullTrail Trail => trail;

        public bool IsElement => index >= 0;

        public Place Field(string name) => new(Trail, this, name, -1);

        public Place Element(int index) => new(Trail, this, "", index);

        public override string ToString()
        {
            var before = outer?.ToString() ?? "";
            return IsElement ? $"{before}[{index}]" : before == "" ? key : $"{before}.{key}";
        }
    }
}
