namespace Korvan.Tolm;

/// <summary>The settings that the ciphers take, each with what its cipher can work with.</summary>
/// <remarks>The host refuses others as the settings load, before anything is stored with a cipher that cannot read it back.</remarks>
public static class CipherSettings
{
    public static IReadOnlyList<SettingRule> Rules { get; } =
    [
        .. Encrypt.CipherRules("PrefsKey", "PrefsIv"),
        .. Encrypt.CipherRules("MasterCacheKey", "MasterCacheIv"),
        .. Encrypt.ScrambleRules("BundleKey", "BundleIv"),
    ];
}
