/*
 * Fetches the missions, shows them by category and collects their rewards. OnStart wires the
 * recycled list and asks the server; each response goes through UpdateMissions, which refills the
 * boxes and badges and calls ShowMissions to redraw. Tabs and switches call ShowMissions directly
 * and work from the boxes already held, without a request. Receive and ReceiveAll send a request
 * whose response passes through OnCollected, which redraws before it announces the rewards.
 */
using Korvan.Api;
using Korvan.PresentBox;

namespace Korvan.Mission;

using Mission = Domain.Mission.Mission;
using Response = Api.Response.MissionApiResponse;

/// <summary>The missions in four tabs, open or collected, and collecting their rewards.</summary>
public sealed partial class MissionView : Component
{
    /// <summary>
    /// Empty until the first response; ShowMissions treats a category without an entry as an empty
    /// list.
    /// </summary>
    private readonly Dictionary<MissionCategory, Mission[]> missionBoxes = [];
    private MissionTabButton[] missionTabButtons = [];
    private RecycleGridLayoutGroup grid = null!;
    private ScrollView scrollRect = null!;
    private Node noneNotice = null!;
    private Text noneText = null!;
    private Node receivedLabel = null!;
    private Node inProgressLabel = null!;
    private Node allReceiveButton = null!;
    private Node toReceivedButton = null!;
    private Node toInProgressButton = null!;
    /// <summary>
    /// The cells find their mission here by index, so this list and the grid's item count must
    /// change together.
    /// </summary>
    private List<Mission> displayingMissions = [];
    private MissionCategory missionCategory = MissionCategory.Normal;

    protected override void OnStart()
    {
        grid.onVisibleListItem = (cell, done) =>
        {
            var row = cell.Node.Require<MissionDetail>();
            row.Show(displayingMissions[cell.index]);
            row.onClickReceive = Receive;
            done();
        };
        // A hidden cell lets go of the handler; showing it again sets it anew.
        grid.onHideListItem = cell => cell.Node.Require<MissionDetail>().onClickReceive = null;

        MissionApi.ConnectMission(response => UpdateMissions(response.Data, MissionCategory.Normal));
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneMission);
    }

    private static bool IsCollectable(Mission mission) => !mission.IsReceived && mission.Progress >= mission.Goal;

    private void UpdateMissions(Response.MissionApiResponseData responseData, MissionCategory missionType)
    {
        // The response can arrive after the player has left the scene, when the nodes to be
        // updated are gone.
        if (!this.IsAlive())
        {
            return;
        }

        // A list absent from the response becomes an empty one, so the badge lookup below finds an
        // entry for each tab.
        missionBoxes[MissionCategory.Normal] = responseData.Missions ?? [];
        missionBoxes[MissionCategory.Daily] = responseData.MissionDailies ?? [];
        missionBoxes[MissionCategory.Events] = responseData.MissionEvents ?? [];
        missionBoxes[MissionCategory.Titles] = responseData.MissionTitles ?? [];
        foreach (var tab in missionTabButtons)
        {
            tab.UpdateBadge(missionBoxes[tab.Category].Any(mission => mission.CanReceive()));
        }

        ShowMissions(missionType, isShowReceived: false);
    }

    private void ShowMissions(MissionCategory missionType, bool isShowReceived)
    {
        missionCategory = missionType;
        // True sorts before false when descending, so rewards ready to collect come first, then
        // the rest by id: with only 7 collectable, missions 5, 7 and 3 appear as 7, 3, 5.
        displayingMissions =
        [
            .. missionBoxes.GetValueOrDefault(missionType, [])
                .Where(mission => mission.IsReceived == isShowReceived)
                .OrderByDescending(IsCollectable)
                .ThenBy(mission => mission.MissionId),
        ];
        // The new count has to be in place before UpdateListAll redraws the cells from it.
        grid.listItemCount = displayingMissions.Count;
        grid.bufferLength = displayingMissions.Count * 2;
        grid.UpdateListAll();
        scrollRect.VerticalPosition = 1;

        noneText.Value = GameStrings.GetString(isShowReceived ? GameStrings.Key.MissionNothingReceivedReward : GameStrings.Key.MissionNothing);
        noneNotice.SetActive(displayingMissions.Count == 0);
        allReceiveButton.SetActive(displayingMissions.Any(IsCollectable));
        receivedLabel.SetActive(isShowReceived);
        toInProgressButton.SetActive(isShowReceived);
        inProgressLabel.SetActive(!isShowReceived);
        toReceivedButton.SetActive(!isShowReceived);
        // The tab being shown is the one made not interactable, which also lights it.
        Array.ForEach(missionTabButtons, tab => tab.Interactable = tab.Category != missionType);
    }

    private void Receive(Mission mission)
    {
        // A press while a request is running is dropped, so tapping twice does not ask for the
        // same reward twice.
        if (!APIConnector.Instance.IsConnecting)
        {
            // Taking the first reward relies on OnCollected, which announces only a list that is
            // not empty.
            MissionApi.Receive(mission.MissionId, response => OnCollected(response, rewards => ModalPresentSentSingle.Open(rewards[0])));
        }
    }

    private void ReceiveAll()
    {
        if (!APIConnector.Instance.IsConnecting)
        {
            MissionApi.AllReceive(missionCategory, response => OnCollected(response, rewards => ModalPresentSentMultiple.Open(rewards)));
        }
    }

    private void OnCollected(Response response, Action<Domain.IItem[]> announce)
    {
        UpdateMissions(response.Data, missionCategory);
        if (response.Data.ReceivedReward is { Length: > 0 } rewards)
        {
            announce(rewards);
        }
    }
}
