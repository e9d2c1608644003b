using System.Globalization;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Korvan.LocalServer;

/// <summary>A request's fields. Every reader refuses the request when its field is missing, malformed or out of range.</summary>
internal sealed class Form(Dictionary<string, StringValues> fields)
{
    public const int MaxAmount = 99_999_999;

    public static Form Parse(string urlEncoded) => new(QueryHelpers.ParseQuery(urlEncoded));

    /// <summary>Whether the field is there and not empty.</summary>
    public bool Has(string name) => Optional(name) != "";

    public string Optional(string name) => fields.TryGetValue(name, out var values) ? values[0] ?? "" : "";

    public string Text(string name, int maxLength = 256) =>
        fields.ContainsKey(name) && Optional(name) is var text && text.Length <= maxLength ? text : throw Invalid(name);

    public int Int(string name, int min = 0, int max = int.MaxValue) => Number(name, Optional(name), min, max);

    /// <summary>A whole number, or <paramref name="fallback"/> when the field is missing or empty.</summary>
    public int IntOr(string name, int fallback, int min = 0, int max = int.MaxValue) => Has(name) ? Int(name, min, max) : fallback;

    /// <summary>A count of goods: never negative, and small enough to add up safely.</summary>
    public int Amount(string name) => Int(name, 0, MaxAmount);

    /// <summary>"1" or "true", "0" or "false".</summary>
    public bool Bool(string name) => bool.TryParse(Optional(name), out var value) ? value : Int(name, 0, 1) == 1;

    public T Enum<T>(string name)
        where T : struct, Enum
    {
        var value = (T)System.Enum.ToObject(typeof(T), Int(name));
        return System.Enum.IsDefined(value) ? value : throw Invalid(name);
    }

    /// <summary>"12,15,20"; an empty field is an empty list.</summary>
    public List<int> Ints(string name) => [.. Entries(name).Select(entry => Number(name, entry, 0, int.MaxValue))];

    /// <summary>"1:3,2:0"; an empty field is an empty list.</summary>
    public List<(int Id, int Amount)> Pairs(string name) =>
    [
        .. Entries(name).Select(entry => entry.Split(':') is [var id, var amount]
            ? (Number(name, id, 0, int.MaxValue), Number(name, amount, 0, MaxAmount))
            : throw Invalid(name)),
    ];

    public static Refusal Invalid(string name) => new(ErrorCode.InvalidRequest, $"リクエストの内容が正しくありません。({name})");

    private string[] Entries(string name) => Text(name, maxLength: 65_536).Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static int Number(string name, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Invalid(name);
}
