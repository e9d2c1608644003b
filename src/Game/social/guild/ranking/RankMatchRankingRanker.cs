/*
 * Shows one player of the ranking: place, rank class, name, title and orbs. The grid calls Show
 * whenever a row becomes visible, possibly on a cell that held another player, so each call sets
 * the visibility of every optional part as well as the texts.
 */
namespace Korvan.Modal;

/// <summary>One row of the ranking. The first three places wear a crown instead of a number.</summary>
public sealed class RankMatchRankingRanker : Component
{
    /// <summary>
    /// Sets both how many crowns Layout creates and the last place that hides its number. Raising
    /// it needs a further picture, such as "crown_4".
    /// </summary>
    private const int IMAGE_RANK_DISPLAY_COUNT = 3;

    private Text _rankText = null!;
    private Node[] _crowns = [];
    private Text _rankRangeText = null!;
    private Text _userNameText = null!;
    private Image _titleImage = null!;
    private Text _orbText = null!;

    public void Show(int rank, string? rankRange, string userName, string? titleImage, int orbAmount)
    {
        _rankText.Value = rank.ToStringComma();
        _rankText.Node.SetActive(rank > IMAGE_RANK_DISPLAY_COUNT);
        foreach (var (index, crown) in _crowns.Index())
        {
            // The index starts at 0 and places at 1: place 2 lights index 1, which is "crown_2",
            // and place 4 lights none.
            crown.SetActive(rank == index + 1);
        }

        // "Aランク" becomes "（Aランク）"; without a class name the text is empty and the label is hidden.
        _rankRangeText.Value = string.IsNullOrEmpty(rankRange) ? "" : $"（{rankRange}）";
        _rankRangeText.Node.SetActive(_rankRangeText.Value != "");
        (_userNameText.Value, _orbText.Value) = (userName, orbAmount.ToStringComma());
        _titleImage.ShowTitle(titleImage);
    }

    private Node Layout() =>
        GuildKit.Cell("Ranker",
            Ui.Node("Place", Kit.Label("Rank", "", Style.Headline).Bind(out _rankText))
                .Containing(Ui.Repeat(IMAGE_RANK_DISPLAY_COUNT, index => GuildKit.Art($"crown_{index + 1}", 64, 56)).BindAll(out _crowns))
                .Size(64, 56),
            Kit.Label("RankRange", "", Style.Accent).FontSize(19).Width(120).Bind(out _rankRangeText),
            Kit.Line("UserName", "", Style.Name).Verbatim().Truncated().Bind(out _userNameText),
            GuildKit.TitlePlate(out _titleImage),
            Ui.Row("Orbs", 0, GuildKit.Orb(), Kit.Line("Orb", "", Style.Number).Align(Anchor.MiddleRight).Bind(out _orbText)).Width(112));
}
