/*
 * Shows the API address in use and lets it be overwritten or put back. Both buttons hand the
 * change to ReplacedApiBaseUrl, which stores it, deletes the master data and forgets the URL
 * table, and then refresh the window from the address that results.
 */
using Korvan.Config.Debug;

namespace Korvan.Modal;

/// <summary>Points the game at another API server, or back at the configured one.</summary>
public sealed class ModalDebugUrlReplace : ModalBase
{
    private Text m_NowUrl = null!;
    private TextField m_DirectInputField = null!;

    public static ModalDebugUrlReplace? Open()
    {
        var window = OpenOnce<ModalDebugUrlReplace>();
        window?.UpdateDisplay();
        return window;
    }

    /// <summary>
    /// Label and input field get the same address, so text that was typed but not applied is lost.
    /// </summary>
    public void UpdateDisplay() => m_NowUrl.Value = m_DirectInputField.Value = Const.Global.GetApiBaseUrl();

    public void ReplaceUrl()
    {
        // A field of only spaces or only slashes becomes "", which ReplacedApiBaseUrl treats as no
        // replacement, just like a reset.
        ReplacedApiBaseUrl.Replace(m_DirectInputField.Value.Trim().TrimEnd('/'));
        UpdateDisplay();
    }

    public void ResetUrl()
    {
        ReplacedApiBaseUrl.Reset();
        UpdateDisplay();
    }

    [Template("Prefabs/Modal/ModalDebugUrlReplace")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("接続先の変更"),
            Kit.Body(
                DebugKit.Line(DebugKit.Caption("現在の接続先"), Kit.Line("NowUrl").Verbatim().Width(1).Bind(out m_NowUrl)),
                DebugKit.Line(DebugKit.Caption("新しい接続先"), DebugKit.WideField("UrlField", "https://").Bind(out m_DirectInputField)),
                Kit.Message("Note", "変更すると、保存済みのマスタデータは削除されます。").FontSize(18).Tint(Palette.InkSoft)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ResetButton", "元に戻す", ResetUrl),
                Kit.PrimaryButton("ReplaceButton", "変更", ReplaceUrl)),
            Kit.CloseCorner());
}
