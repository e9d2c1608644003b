namespace Korvan.Engine;

/// <summary>The fields of a URL-encoded form, sent in the order in which they were added.</summary>
public sealed class WebForm(IEnumerable<KeyValuePair<string, string>>? fields = null)
{
    private readonly List<KeyValuePair<string, string>> _fields = [.. fields ?? []];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public WebForm Add(string name, string? value)
    {
        _fields.Add(new(name, value ?? ""));
        return this;
    }

    public string Encode() =>
        string.Join('&', _fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value ?? "")}"));
}
