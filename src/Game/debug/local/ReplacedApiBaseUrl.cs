namespace Korvan.Config.Debug;

/// <summary>An address that takes the place of the configured game API. Only a debug build loads the stored one.</summary>
public static class ReplacedApiBaseUrl
{
    private const string PrefsKey = "URL_REPLACE_DEBUG";

    static ReplacedApiBaseUrl() => Statics.OnReset(() => Url = "");

    /// <summary>Empty while there is no replacement.</summary>
    public static string Url { get; private set; } = "";

    public static string GetUrl(string iDefaultUrl) => Url == "" ? iDefaultUrl : Url;

    public static void Replace(string iUrl)
    {
        Url = iUrl;
        Save();
    }

    public static void Reset() => Replace("");

    /// <summary>Also forgets what came from the old server or points at it.</summary>
    public static void Save()
    {
        Prefs.SetString(PrefsKey, Url);
        GlobalData.Get().DeleteMasterData(then: () => { });
        UrlDefine.ForgetTable();
    }

    public static void Load() => Url = Prefs.GetString(PrefsKey) is { Length: > 0 } stored ? stored : Url;
}
