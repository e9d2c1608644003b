/*
 * Opens a window that pages through the stages where a searched enemy appears. Open creates the
 * window and hands the search to Initialize, which shows a connecting message and requests the
 * event data. When the response is loaded, FindStages fills m_StageList and ShowPage builds the
 * cells for page 0. The paging buttons call ShowPage again with a neighbouring index. UpdatePaging
 * keeps that index in range by switching the buttons off at both ends.
 */
using Korvan.Api;
using Korvan.Domain.Event;
using Korvan.Domain.MasterModel;
using Korvan.Domain.Service;
using Korvan.QuestSelect.UI;

namespace Korvan.Modal.StageWhereAppears;

/// <summary>The stages in which an enemy can be met, a page at a time, each ready to be played.</summary>
public sealed class ModalStageWhereAppears : ModalBase
{
    private const int COUNT_OF_PER_PAGE = 10;
    private const string TITLE_ENEMY = "出現ステージ一覧";
    private const string TITLE_OTHER = "ステージ一覧";
    private const string INFORMATION_CONNECTING = "通信中...";
    private const string INFORMATION_NOT_FOUND = "該当するステージがみつかりませんでした。";

    private readonly Template m_QuestCell = Template.Of<QuestCell>();
    private Text m_Title = null!;
    private Text m_InformationText = null!;
    private Text m_PageText = null!;
    private ScrollView m_ScrollRect = null!;
    private Button m_ToPrevPageButton = null!;
    private Button m_ToNextPageButton = null!;
    private SearchInfo m_SearchInfo = null!;
    private List<Stages.Data> m_StageList = [];
    private int m_CurrentPageIndex;

    private Node m_Content => m_ScrollRect.Content;

    public static ModalStageWhereAppears? Open(SearchInfo iSearchInfo, Node? iOther = null)
    {
        var window = OpenOnce<ModalStageWhereAppears>(other: iOther);
        window?.Initialize(iSearchInfo);
        return window;
    }

    public void Initialize(SearchInfo search)
    {
        m_SearchInfo = search;
        m_Title.Value = search.searchType == SearchType.Enemy ? TITLE_ENEMY : TITLE_OTHER;
        m_InformationText.Value = INFORMATION_CONNECTING;
        // The list is still empty on a new window, so this turns both paging buttons off and shows
        // 1/1 until the response arrives.
        UpdatePaging();
        EventApi.ConnectStart(response =>
        {
            EventData.LoadFromJSON(response);
            // The window may be closed while the request runs. The event data is loaded either
            // way, but the controls are touched only if the window still exists.
            if (this.IsAlive())
            {
                m_StageList = FindStages();
                ShowPage(0);
            }
        });
    }

    private List<Stages.Data> FindStages() =>
        m_SearchInfo.searchType == SearchType.Enemy ? StageDataService.GetStageDataWhereEnemyAppears(m_SearchInfo.id) : [];

    /// <summary>
    /// Replaces the cells with those of one page. With 23 stages, index 2 skips 20 and takes the
    /// remaining 3. The index is not checked here, so callers depend on the button states set by
    /// UpdatePaging.
    /// </summary>
    private void ShowPage(int pageIndex)
    {
        m_CurrentPageIndex = pageIndex;
        m_Content.DestroyChildren();
        foreach (var stage in m_StageList.Skip(pageIndex * COUNT_OF_PER_PAGE).Take(COUNT_OF_PER_PAGE))
        {
            m_QuestCell.Instantiate<QuestCell>(m_Content).Initialize(stage);
        }

        m_InformationText.Value = m_StageList.Count == 0 ? INFORMATION_NOT_FOUND : "";
        UpdatePaging();
        Layouts.Rebuild(m_Content);
        // Set after the rebuild, so that the scroll position applies to the layout of the new
        // cells.
        m_ScrollRect.VerticalPosition = 1;
    }

    private void UpdatePaging()
    {
        // Subtracting 1 keeps a full page from opening an empty one: 20 stages give 19 / 10 = 1,
        // so two pages, and 21 give three. An empty list gives -1 / 10, which integer division
        // truncates to 0, so one page.
        var lastPageIndex = (m_StageList.Count - 1) / COUNT_OF_PER_PAGE;
        m_ToPrevPageButton.Interactable = m_CurrentPageIndex > 0;
        m_ToNextPageButton.Interactable = m_CurrentPageIndex < lastPageIndex;
        m_PageText.Value = $"{m_CurrentPageIndex + 1}/{lastPageIndex + 1}";
    }

    [Template("Prefabs/Modal/" + nameof(ModalStageWhereAppears))]
    private Node Layout() =>
        Kit.Window(new WindowSize(848, 584),
            Kit.TitleBar().Bind(out m_Title),
            Kit.Body(
                Kit.ListWell(
                    Kit.ScrollColumn("Stages").Bind(out m_ScrollRect),
                    Kit.Label("Information", "", Style.Message).Bind(out m_InformationText)),
                Ui.Row("Paging", Kit.Gap * 2,
                    Kit.RoundButton("PrevPageButton", "left", () => ShowPage(m_CurrentPageIndex - 1), Tone.Gold, 52)
                        .Bind(out m_ToPrevPageButton),
                    Kit.Label("Page", "", Style.Number).Width(96).Bind(out m_PageText),
                    Kit.RoundButton("NextPageButton", "right", () => ShowPage(m_CurrentPageIndex + 1), Tone.Gold, 52)
                        .Bind(out m_ToNextPageButton))),
            Kit.CloseCorner());
}
