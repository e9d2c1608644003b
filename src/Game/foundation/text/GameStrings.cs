namespace Korvan;

/// <summary>The fixed texts that the player reads, by key, from the built-in resource "Text/GameStrings".</summary>
public sealed partial class GameStrings : Component
{
    private const string ResourcePath = "Text/GameStrings";

    private static GameStrings? _instance;

    private Dictionary<Key, GameString> _dictionary = [];
    private LocalizeLocale _locale;

    static GameStrings() => Statics.OnReset(() => _instance = null);

    public enum LocalizeLocale
    {
        Japanese,
    }

    private static GameStrings Table => GetInstance() ?? Node.Create(nameof(GameStrings)).Add<GameStrings>();

    public static GameStrings? GetInstance() => _instance.IsAlive() ? _instance : null;

    /// <summary>A key without a line reads as its own name, which is easy to spot on screen.</summary>
    public static string GetString(Key key) => Table._dictionary.GetValueOrDefault(key)?.Japanese ?? key.ToString();

    public static string GetStringFormat(Key key, params object?[] args) => string.Format(GetString(key), args);

    public static LocalizeLocale GetLocale() => Table._locale;

    public static void SetLocale(LocalizeLocale locale) => Table._locale = locale;

    public static void CheckStrings() => Enum.GetValues<Key>().ForEach(key => Debug.Log($"{key} : {GetString(key)}"));

    /// <summary>Reads the built-in table. Given a text, it leaves the table as it is.</summary>
    public void Deserialize(string? rawText = null)
    {
        if (string.IsNullOrEmpty(rawText))
        {
            _dictionary = Parse(Resources.Load<TextAsset>(ResourcePath)?.Text ?? "");
        }
    }

    internal static Dictionary<Key, GameString> Parse(string table)
    {
        var entries = new Dictionary<Key, GameString>();
        foreach (var line in table.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split(',') is [var id, var text, ..] && Enum.TryParse(id, ignoreCase: true, out Key key))
            {
                entries[key] = new GameString(id, text.Replace(@"\n", "\n"));
            }
            else
            {
                Debug.LogError($"{ResourcePath} has a line that names no key: {line}");
            }
        }

        return entries;
    }

    protected override void OnCreated()
    {
        if (_instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
        Deserialize();
    }

    /// <summary>One line of the table.</summary>
    public sealed record GameString(string Id, string Japanese);
}
