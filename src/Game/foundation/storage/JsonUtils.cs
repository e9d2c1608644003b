using System.Text.Json;

namespace Korvan.App;

/// <summary>JSON of records and row lists, where bad text is logged and gives null.</summary>
public static class JsonUtils
{
    private const string WrapperStart = "{\"Items\":";

    public static string Serialize(object? value) => Json.Write(value);

    public static T? Deserialize<T>(string? json)
        where T : class
    {
        try
        {
            return Json.Parse<T>(json);
        }
        catch (JsonException exception)
        {
            Debug.LogError(exception.Message);
            return null;
        }
    }

    /// <typeparam name="T">The list's type, not the rows'.</typeparam>
    public static string SerializeList<T>(T list)
        where T : class => Serialize(new Wrapper<T> { Items = list })[WrapperStart.Length..^1];

    /// <inheritdoc cref="SerializeList"/>
    public static T? DeserializeList<T>(string? json)
        where T : class => Deserialize<Wrapper<T>>($"{WrapperStart}{json}}}")?.Items;

    /// <summary>A list as the one field of a record.</summary>
    public sealed class Wrapper<T>
    {
        public T? Items;
    }
}
