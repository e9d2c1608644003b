using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvan.Engine;

/// <summary>The values of the shipped settings.json, with a user's overrides and what the host sets at run time on top.</summary>
public static class Settings
{
    // Some thirty times the shipped file: room for any overrides, and never a file that would take the game's memory.
    private const int MostBytes = 64 * 1024;

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly Lock Gate = new();
    private static JsonObject? _values;

    static Settings() => Statics.OnReset(() => _values = null);

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "settings.json");

    private static JsonObject Values => _values ??= Read(ShippedPath);

    /// <summary>Starts again from the shipped file and applies the overrides file, if one is named.</summary>
    /// <exception cref="SettingsException">A file is unreadable, names a setting that does not exist, or breaks one of the rules.</exception>
    public static void Load(string? overridesPath = null, IEnumerable<SettingRule>? rules = null)
    {
        var values = Read(ShippedPath);
        var overrides = overridesPath == null ? [] : Read(overridesPath);
        foreach (var (key, value) in overrides)
        {
            if (values[key] is not { } shipped)
            {
                throw new SettingsException($"{overridesPath}: there is no setting named \"{key}\".", overridesPath);
            }

            if (value?.GetValueKind() != shipped.GetValueKind())
            {
                throw new SettingsException(
                    $"{overridesPath}: \"{key}\" must be a JSON {shipped.GetValueKind().ToString().ToLower()}.", overridesPath);
            }

            if (key.EndsWith("Url", StringComparison.Ordinal) && !IsAddress(value.GetValue<string>()))
            {
                throw new SettingsException($"{overridesPath}: \"{key}\" must be an https address, or http to this machine.", overridesPath);
            }

            values[key] = value.DeepClone();
        }

        foreach (var rule in rules ?? [])
        {
            if (!rule.Holds([.. rule.Keys.Select(key => Find(values, key).ToString())]))
            {
                var file = rule.Keys.Any(overrides.ContainsKey) ? overridesPath : ShippedPath;
                throw new SettingsException($"{file}: {string.Join(" and ", rule.Keys.Select(key => $"\"{key}\""))} {rule.Must}.", file);
            }
        }

        _values = values;
    }

    public static string Get(string key)
    {
        lock (Gate)
        {
            return Find(key).ToString();
        }
    }

    public static IReadOnlyDictionary<string, string> GetMap(string key)
    {
        lock (Gate)
        {
            return Find(key).AsObject().ToDictionary(pair => pair.Key, pair => pair.Value?.ToString() ?? "");
        }
    }

    /// <summary>Replaces a value for this run, such as an address that is known only once the local server has its port.</summary>
    public static void Set(string key, string value)
    {
        lock (Gate)
        {
            Values[key] = value;
        }
    }

    // Empty means that the game does without, or that the host fills it in.
    private static bool IsAddress(string value) =>
        value == "" || (Uri.TryCreate(value, UriKind.Absolute, out var address) && WebRequest.MayReach(address));

    private static JsonNode Find(string key) => Find(Values, key);

    private static JsonNode Find(JsonObject values, string key) =>
        values[key] ?? throw new SettingsException($"There is no setting named \"{key}\".");

    private static JsonObject Read(string path)
    {
        try
        {
            var text = PlainFile.ReadText(path, MostBytes);
            var root = JsonNode.Parse(text, documentOptions: Options with { AllowDuplicateProperties = false });
            return root as JsonObject ?? throw new JsonException("Expected a JSON object.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            throw new SettingsException($"Cannot read the settings in {path}: {exception.Message}", path);
        }
    }
}
