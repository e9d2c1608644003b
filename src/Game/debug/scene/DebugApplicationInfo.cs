/*
 * Fills a column of text lines with facts about the player, clocks, versions and addresses. Layout
 * binds the labels and OnStart writes them once, so a value changed later by another tool does not
 * show until the scene is entered again.
 */
using Korvan.Const;
using Korvan.Domain.UserModel;

namespace Korvan;

/// <summary>Who is playing which version against which server.</summary>
public sealed class DebugApplicationInfo : Component
{
    private Text _userIdText = null!;
    private Text _faketimeText = null!;
    private Text _servertimeText = null!;
    private Text _versionText = null!;
    private Text _productNameText = null!;
    private Text _apiText = null!;
    private Text _assetBundleText = null!;

    protected override void OnStart()
    {
        _userIdText.Value = $"User Id : {User.Instance.UserId.Value}";
        _faketimeText.Value = $"FakeTime : {User.Instance.FakeTime}";
        _servertimeText.Value = $"ServerTime : {App.DateTimeProvider.Now}";
        // The first version comes from the local user data, which DebugCamouflageVersion
        // overwrites, and the second from the device. They differ while another version is being
        // reported.
        _versionText.Value = $"GlobalDataVer:{GlobalData.Get().localUserData.app_version} \nProjectSettingsVer:{Device.AppVersion}";
        _productNameText.Value = $"{Device.ProductName} : {Device.CompanyName}";
        _apiText.Value = $"Api : {UrlDefine.GetPrefix()}";
        _assetBundleText.Value = $"AssetBundle : {AssetManager.UncachedUrl(Global.AssetBaseUrl)}";
    }

    /// <summary>
    /// The height is fixed at 23 per line, so lines must match the longest text expected: the
    /// version text holds a line break and takes 2, giving 46.
    /// </summary>
    private static Node Fact(string name, out Text text, int lines = 1) =>
        Kit.Paragraph(name, "", Style.Small).Verbatim().Size(1, lines * 23).FlexibleWidth().Bind(out text);

    private Node Layout() =>
        DebugKit.Section("ApplicationInfo", "アプリ情報",
            Ui.Column("Facts", 0,
                Fact("ProductName", out _productNameText),
                Fact("UserId", out _userIdText),
                Fact("FakeTime", out _faketimeText),
                Fact("ServerTime", out _servertimeText),
                Fact("Version", out _versionText, lines: 2),
                Fact("Api", out _apiText),
                Fact("AssetBundle", out _assetBundleText, lines: 3)).FlexibleWidth());
}
