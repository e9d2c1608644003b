using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvan.LocalServer;

/// <summary>
/// Enumerations as saved documents hold them: a value is a number that names a member, and a dictionary key is a member's name in its
/// own case. The serializer's own takes any number, and a key in any case or as a number.
/// </summary>
internal sealed class DefinedEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Defined<>).MakeGenericType(type))!;

    private sealed class Defined<T> : JsonConverter<T>
        where T : struct, Enum
    {
        private static readonly Dictionary<string, T> ByName = Enum.GetNames<T>().ToDictionary(name => name, Enum.Parse<T>);

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var number))
            {
                throw new JsonException($"Not a whole number, as a {typeof(T).Name} is.");
            }

            var value = (T)Enum.ToObject(typeof(T), number);
            return Enum.IsDefined(value) ? value : throw new JsonException($"{number} names no {typeof(T).Name}.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ByName.TryGetValue(reader.GetString()!, out var value) ? value : throw new JsonException($"No {typeof(T).Name} is named so.");

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());
    }
}
