/*
 * Shows the name, progress and reward of a panel mission and offers a button to the scene where it
 * can be advanced. MissionPanel opens it for a panel whose progress differs from its goal, and
 * sets CloseAction on the returned window to accept presses again. Open fills the texts through
 * Initialize, and FollowLink later reads the link from the stored mission.
 */
using Korvan.PresentBox.UI;

namespace Korvan;

using PanelMission = Api.Response.PanelMissionApiResponse.PanelMission;
using SceneName = SceneTransition.eSceneName;

/// <summary>An unfinished panel's progress and reward, with a way to where it is played.</summary>
public sealed class ModalPanelMissionDetail : ModalBase
{
    private Text _title = null!;
    private Text _progressCount = null!;
    private ReceivedPresentItemDetail _reward = null!;
    /// <summary>
    /// Bound to the same button as _linkButtonName: this one to show or hide it, the other to label
    /// it.
    /// </summary>
    private Node _linkButton = null!;
    private Text _linkButtonName = null!;
    private PanelMission _mission = null!;

    public static ModalPanelMissionDetail Open(PanelMission iMissionDetail)
    {
        var window = Open<ModalPanelMissionDetail>();
        window.Initialize(iMissionDetail);
        return window;
    }

    private void Initialize(PanelMission iMissionDetail)
    {
        _mission = iMissionDetail;
        _title.Value = _mission.MissionName;
        _progressCount.Value = _mission.Progress + "/" + _mission.Goal;
        _reward.Show(_mission);
        _linkButtonName.Value = _mission.LinkButton;
        // A mission without a link has nowhere to go, so the button is hidden and FollowLink is
        // not reached with a null link.
        _linkButton.SetActive(!string.IsNullOrEmpty(_mission.Link));
    }

    private void FollowLink()
    {
        // The part before the first slash names the scene: "a/b" looks up "a", and a link without
        // a slash is used whole. If no scene matches, the press does nothing.
        if (SceneTransition.FindLinkedScene(_mission.Link.Split('/')[0]) is SceneName scene)
        {
            SceneTransition.Instance.LoadLevel(scene);
        }
    }

    [Template("Prefabs/Modal/ModalPanelMissionDetail")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small with { Width = 720, Height = 400 },
            Kit.TitleBar("ミッション詳細"),
            Kit.Body(
                Ui.Row("Mission", Kit.Gap * 2,
                        Kit.Line("Title", "", Style.Headline).Bind(out _title),
                        Kit.Label("Progress", "", Style.Accent).Bind(out _progressCount))
                    .Padding(Kit.Gap, 0).Height(56).FlexibleWidth(),
                Ui.Row("RewardHeading", 0, Kit.Heading("達成報酬"), Ui.Spacer()).Height(32).FlexibleWidth(),
                Ui.Part<ReceivedPresentItemDetail>().Bind(out _reward)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonBack", "閉じる", Close).AnswersBackKey(),
                Kit.PrimaryButton("LinkButton", "", FollowLink).Bind(out _linkButton).Bind(out _linkButtonName)),
            Kit.CloseCorner());
}
