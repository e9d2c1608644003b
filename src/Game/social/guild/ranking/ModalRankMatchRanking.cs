/*
 * Shows one season's ranking in a window that switches between two lists. Open sends a single
 * request, and Bind stores both lists from its answer, so the switch buttons only refill the grid
 * through ShowRankers and ask the server nothing. Until the answer arrives the lists are empty and
 * both switch buttons stay hidden.
 */
using Korvan.Api;
using static Korvan.Api.Response.RankMatchRankingApiResponse;

namespace Korvan.Modal;

/// <summary>A season's ranking: its top players, or the last player of each class.</summary>
public sealed class ModalRankMatchRanking : ModalBase
{
    private const string MODAL_TITLE_TOP = "ランキング";
    private const string MODAL_TITLE_BORDER = "ランキングボーダー";

    private Text _titleText = null!;
    private Text _startDateText = null!;
    private Text _endDateText = null!;
    private Node _toTopButton = null!;
    private Node _toBorderButton = null!;
    private RecycleGridLayoutGroup _grid = null!;
    private IRanker[] _topRankers = [];
    private IRanker[] _borderRankers = [];

    public enum ListType
    {
        TopRankers,
        BorderRankers,
    }

    /// <summary>
    /// Returns null, and sends no request, when OpenOnce yields no window.
    /// </summary>
    public static ModalRankMatchRanking? Open(int rankMatchId)
    {
        var window = OpenOnce<ModalRankMatchRanking>();
        if (window is not null)
        {
            APIConnector.Instance.ShowLoadingPanel();
            // The player may close the window before the answer comes; OrNull then yields null and
            // the answer is dropped.
            RankMatchRankingApi.Connect(rankMatchId, response => window.OrNull()?.Bind(response.Data));
        }

        return window;
    }

    public void ShowRankers(ListType listType)
    {
        var showsBorders = listType == ListType.BorderRankers;
        _titleText.Value = showsBorders ? MODAL_TITLE_BORDER : MODAL_TITLE_TOP;
        // Just the button that leads to the other list is visible: the one to the top players
        // while the borders are listed, and the reverse.
        _toTopButton.SetActive(showsBorders);
        _toBorderButton.SetActive(!showsBorders);
        // The lambda's parameter types tell Fill which cell component to look up and what each
        // item is, so the row type must match the one given to GuildKit.List in Layout.
        _grid.Fill(showsBorders ? _borderRankers : _topRankers, (RankMatchRankingRanker row, IRanker ranker) =>
            row.Show(ranker.Rank, ranker.RankRangeName, ranker.Profile.Nickname, ranker.Title?.Image, ranker.Orb));
    }

    private void Bind(ResponseData data)
    {
        (_startDateText.Value, _endDateText.Value) = (GuildKit.ShortDate(data.StartDate), GuildKit.ShortDate(data.EndDate));
        (_topRankers, _borderRankers) = (data.Ranking, data.RankingBorder);
        // Comes after the lists are stored, because ShowRankers reads them from the fields.
        ShowRankers(ListType.TopRankers);
    }

    private Node Switch(string name, string label, ListType listType) =>
        Kit.GlyphButton(name, "swap", label, () => ShowRankers(listType)).Width(208).Inactive();

    [Template("Prefabs/Modal/" + nameof(ModalRankMatchRanking))]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar(MODAL_TITLE_TOP).Bind(out _titleText),
            Kit.Body(
                Ui.Row("Tools", Kit.Gap,
                    Kit.Tag("Caption", "開催期間", Palette.Navy, 96),
                    Kit.Label("StartDate").Bind(out _startDateText),
                    Kit.Label("Dash", "〜"),
                    Kit.Line("EndDate").Bind(out _endDateText),
                    Switch("TopRankersButton", "上位を見る", ListType.TopRankers).Bind(out _toTopButton),
                    Switch("BorderRankersButton", "ボーダーを見る", ListType.BorderRankers).Bind(out _toBorderButton)).Height(48).FlexibleWidth(),
                GuildKit.List<RankMatchRankingRanker>(out _grid, rowHeight: 76)),
            Kit.CloseCorner());
}
