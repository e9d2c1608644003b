namespace Korvan.Const;

/// <summary>The configured addresses of the game API, the content host and the support form.</summary>
public static class Global
{
    public static string ApiBaseUrl => Settings.Get("ApiBaseUrl").TrimEnd('/');

    /// <summary>The folder of the asset bundles; "{0}" stands for the version folder.</summary>
    public static string AssetBaseUrl => ContentBaseUrl + "/assetbundle/{0}/EncryptedAndroid/";

    public static string ManifestFileUrl => AssetBaseUrl + "Android";

    /// <summary>The folder of the scenario content; "{0}" stands for its version.</summary>
    public static string ServerUrlFormat => ContentBaseUrl + "/scenario-assetbundle/{0}";

    public static string ContactUrl => Settings.Get("ContactUrl");

    public static string TutorialPageUrl => Settings.Get("TutorialPageUrl");

    private static string ContentBaseUrl => Settings.Get("ContentBaseUrl").TrimEnd('/');

    /// <summary>The configured address, unless a debug build has replaced it.</summary>
    public static string GetApiBaseUrl() => Config.Debug.ReplacedApiBaseUrl.GetUrl(ApiBaseUrl);

    public static string GetAssetBundleUrl(string iBaseUrl) =>
        iBaseUrl.Replace("{0}", GlobalData.Get().localUserData.assetbundle_version.ToString("D6"));

    public static string GetContactUrl(string iUserId) => $"{ContactUrl}?userid={Uri.EscapeDataString(iUserId)}";
}
