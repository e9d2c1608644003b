/*
 * Shows the panel mission sheets as pages that can be swiped or turned with arrows. Open requests
 * the sheets, and SetupPanel builds a MissionPanel for each of them. A page gets SetupPanel as its
 * completion action, so finishing a sheet rebuilds the pages from the response to the reward
 * request. While a page collects a reward, it locks the window through SetLocked.
 */
using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan;

/// <summary>The sheets of panel missions, one to a page.</summary>
public sealed class ModalPanelMission : ModalBase
{
    private static readonly Template _missionPanelObj = Template.Of<MissionPanel>();

    private ScrollSnapRect _snapRect = null!;
    private Pager _pager = null!;
    private Node _emptyText = null!;
    private Button _leftButton = null!;
    private Button _rightButton = null!;
    private bool _canClose = true;

    public static void Open() => OpenOnce<ModalPanelMission>()?.Initialize();

    /// <summary>
    /// A locked window ignores the request to close, so a reward in progress is not cut off.
    /// </summary>
    public override void Close()
    {
        if (_canClose)
        {
            base.Close();
        }
    }

    private void Initialize()
    {
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.ScenePanelMission);
        _snapRect.FinishSnapAction = (page, _) => _pager.SetPage(page);
        APIConnector.Instance.ShowLoadingPanel();
        PanelMissionApi.ConnectPanelMission(SetupPanel);
    }

    private void SetupPanel(PanelMissionApiResponse iResponse)
    {
        // The response can arrive after the window has gone, when there is nothing left to fill.
        if (!this.IsAlive())
        {
            return;
        }

        var sheets = iResponse.Data.PanelMissions ?? [];
        // ToList takes a copy first, because destroying a page changes the collection that is
        // being walked.
        _snapRect.Content.Children.ToList().ForEach(page => page.DestroyImmediate());
        foreach (var sheet in sheets)
        {
            _missionPanelObj.Instantiate<MissionPanel>(_snapRect.Content)
                .UpdatePanel(new MissionPanelData(sheet, SetupPanel, () => SetLocked(true), () => SetLocked(false)));
        }

        _emptyText.SetActive(sheets.Length == 0);
        // Arrows make sense from two sheets up; with none, the notice shows and the pager is left
        // alone.
        _leftButton.Node.SetActive(sheets.Length > 1);
        _rightButton.Node.SetActive(sheets.Length > 1);
        if (sheets.Length > 0)
        {
            Layouts.Rebuild(_snapRect.Content);
            _pager.Initialize(sheets.Length);
            _snapRect.SetStatus(sheets.Length, 0, 0.2f);
            _snapRect.SetDefaultPosition(0, 0);
        }
    }

    /// <summary>
    /// The chain passes the same value to closing, swiping and both arrows: SetLocked(true) sets
    /// them to false together.
    /// </summary>
    private void SetLocked(bool isLocked) => _canClose = _snapRect.Enabled = _leftButton.Interactable = _rightButton.Interactable = !isLocked;

    [Template("Prefabs/Modal/ModalPanelMission")]
    private Node Layout() =>
        Kit.Window(WindowSize.Full with { Width = 1024, Height = 544 },
            Kit.TitleBar("パネルミッション"),
            Kit.Body(
                Kit.Pages("Sheets", MissionPanel.Width, MissionPanel.Height).Bind(out _snapRect),
                Kit.Dots().Height(16).Bind(out _pager)),
            Kit.EmptyNotice("EmptyText", "挑戦できるパネルミッションはありません").Bind(out _emptyText),
            Kit.LeftArrow("LeftButton", () => _snapRect.ShowNextLeft(true)).Inactive().Bind(out _leftButton),
            Kit.RightArrow("RightButton", () => _snapRect.ShowNextRight(true)).Inactive().Bind(out _rightButton),
            Kit.CloseCorner());
}
