namespace Korvan.Tolm;

/// <summary>The settings that the ciphers take, each with what its cipher can work with.</summary>
/// <remarks>The host refuses others as the settings load, before anything is stored with a cipher that cannot read it back.</remarks>
public static class CipherSettings
{
    public static IReadOnlyList<SettingRule> Rules { get; } =
    [
        .. Encrypt.CipherRules("PrefsKey", "PrefsIv"),
        .. Encrypt.CipherRules("MasterCacheKey", "MasterCacheIv"),
        new(["MasterCacheKey", "MasterCacheIv"], texts => App.LocalFileSystem.CanReadTutorialMasterData(texts[0], texts[1]),
            "must be the ones that the content was built with, which enciphered the tutorial's tables"),
        .. Encrypt.ScrambleRules("BundleKey", "BundleIv"),
    ];
}
