/*
 * Assembles the debug scene's page from the separate tools, one method for each tab. The tools
 * must stay beneath this component's node, because those derived from DebugTool search their
 * parents for DebugScene to set IsBackTitle. Back, in the other half of the class, then reads that
 * flag.
 */
using Korvan.DebugItem;
using Korvan.Modal;
using static Korvan.DebugKit;

namespace Korvan;

using ItemType = DebugSendItem.ItemType;

public sealed partial class DebugScene
{
    /// <summary>
    /// The views are passed in the order of DebugTabList.DebugTabName. Swapping two of them would
    /// put them under the wrong labels.
    /// </summary>
    [Scene(nameof(SceneTransition.eSceneName.Debug))]
    private Node Layout() =>
        Ui.Canvas("Canvas",
            Kit.Backdrop("gallery"),
            Kit.Stage("Page",
                Ui.Part<DebugTabList>(tabs => tabs.Layout(OtherTab(), ItemTab(), SceneTab(), FriendTab(), ApiTab())),
                Kit.PageTitle("デバッグ", Kit.BackButton("BackButton", Back)).At(16, -4)));

    private Node OtherTab() =>
        Columns("OtherView",
            [Ui.Part<DebugApplicationInfo>().FlexibleHeight(1.35f), Ui.Part<DebugSwitches>()],
            [Ui.Part<DebugSetFakeTime>(), Ui.Part<DebugCamouflageVersion>(), DeviceSection()]);

    /// <summary>
    /// The reset button goes through ConfirmReset, so the account is replaced only after the player
    /// agrees.
    /// </summary>
    private Node DeviceSection() =>
        Section("Device", "端末",
            Line(Ui.Part<DebugNotification>(), Ui.Part<AnalyticsSample>()),
            Line(
                WideButton("UrlButton", "接続先の変更", () => ModalDebugUrlReplace.Open()),
                WideButton("AllDataResetButton", "データ初期化", ConfirmReset, Tone.Navy)));

    /// <summary>
    /// Makes one sending tool for each ItemType value, so a value added to the enum gets its
    /// section without a change here.
    /// </summary>
    private static Node ItemTab() =>
        Columns("ItemView",
            [Ui.Part<DebugItem.DebugItem>().FlexibleHeight(1.25f), Ui.Part<DebugPurchase>()],
            [.. Enum.GetValues<ItemType>().Select(kind => Ui.Part<DebugSendItem>(tool => tool.Layout(kind)))]);

    private static Node SceneTab() => Ui.Part<DebugNextScenes>();

    private static Node FriendTab() =>
        Columns("FriendView", [Ui.Part<DebugFriend>()], [Ui.Part<DebugRankMatchSetScore>(), Ui.Part<DebugRankMatchRewardReset>()]);

    /// <summary>
    /// The log sits beside the endpoints so that messages written while trying them can be read at
    /// once. It holds only what was logged since it was created.
    /// </summary>
    private static Node ApiTab() => Columns("ApiView", [Ui.Part<DebugApiList>()], [Ui.Part<TextErrorLog>()]);
}
