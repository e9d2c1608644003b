/*
 * Turns an object into JSON text by walking it along its declared types. Write starts the walk in
 * WriteValue, which hands nulls to WriteMissing, lists to WriteList and records to WriteRecord;
 * these call back into WriteValue for what they hold. JsonShape supplies the fields and element
 * types.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Korvan.Engine;

/// <summary>Writes plain records as compact JSON.</summary>
internal sealed class JsonRecordWriter(Utf8JsonWriter writer)
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A record with a field of its own type would otherwise be filled with defaults for ever.
    private readonly HashSet<Type> _beingDefaulted = [];

    public static string Write(object value)
    {
        using var bytes = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the bytes are read.
        using (var writer = new Utf8JsonWriter(bytes, Options))
        {
            new JsonRecordWriter(writer).WriteValue(value, value.GetType());
        }

        return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    /// <summary>
    /// The declared type picks a record's fields, so those that only a subclass adds are left out.
    /// </summary>
    private void WriteValue(object? value, Type type)
    {
        switch (value)
        {
            case null:
                WriteMissing(type);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float or double:
                var isFinite = double.IsFinite(Convert.ToDouble(value));
                // JSON has no NaN or infinity, so these become 0.
                writer.WriteRawValue(isFinite ? Convert.ToString(value, CultureInfo.InvariantCulture)! : "0");
                break;
            case IList list:
                WriteList(list, JsonShape.Of(type).Element ?? typeof(object));
                break;
            case IConvertible when JsonShape.IsScalar(value.GetType()):
                writer.WriteNumberValue(Convert.ToDecimal(value));
                break;
            default:
                // A boxed nullable holds the bare struct, so the fields must come from that type.
                WriteRecord(value, Nullable.GetUnderlyingType(type) ?? type);
                break;
        }
    }

    private void WriteMissing(Type type)
    {
        if (type == typeof(string))
        {
            writer.WriteStringValue("");
        }
        else if (type.IsValueType || !_beingDefaulted.Add(type))
        {
            // A nullable without a value ends here, as does a type met again inside its own
            // default: a null Node whose Next, also a Node, starts null gives {"Next":null}.
            writer.WriteNullValue();
        }
        else
        {
            var shape = JsonShape.Of(type);
            WriteValue(shape.Element == null ? shape.Create() : Array.Empty<object>(), type);
            // Taken out again so that a sibling field of the same type gets its own default.
            _beingDefaulted.Remove(type);
        }
    }

    private void WriteList(IList list, Type element)
    {
        writer.WriteStartArray();
        foreach (var item in list)
        {
            WriteValue(item, element);
        }

        writer.WriteEndArray();
    }

    private void WriteRecord(object record, Type type)
    {
        writer.WriteStartObject();
        foreach (var field in JsonShape.Of(type).Fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(field.GetValue(record), field.FieldType);
        }

        writer.WriteEndObject();
    }
}
