/*
 * Lays out the rank match menu in two columns: banner, time limit and three entry buttons on the
 * left, the player's standing on the right. Layout and Standing bind the texts, pictures and badge
 * to the fields that UpdateRankMatchInfo and the badge subscription write to, so the layout must
 * be built before either runs.
 */
namespace Korvan;

public sealed partial class RankMatchMenu
{
    /// <summary>
    /// Also gives the banner's height, a third of it or 176, and matches the row of entries: three
    /// of 168 and two gaps of 12 make 528.
    /// </summary>
    private const float SeasonWidth = 528;
    /// <summary>
    /// Has to hold the figures row, whose two blocks of 208 and 248 take 456 before the gap between
    /// them and the panel's padding.
    /// </summary>
    private const float StandingWidth = 544;
    private const float Margin = 24;

    // Under the page's title on the left, beside it on the right; both columns end at the same height above the footer.
    private const float SeasonTop = 60;
    private const float StandingTop = 12;
    private const float Bottom = 12;

    /// <summary>
    /// Sets the picture to 88 whatever size it was built with, so callers can pass 0. A new card
    /// width here changes the sum that SeasonWidth has to match.
    /// </summary>
    private static Node Entry(string name, Node picture, string label, Action onTap) =>
        Kit.Card(name, picture.Size(88), Kit.Label("Text", label, Style.Name)).AsColumn(Kit.Gap).Size(168, 172).Tappable(onTap);

    /// <summary>
    /// Each column is tied to one side edge and stretches from top to bottom, so its width comes
    /// from the insets. The left one runs from 24 to 552, which is 24 + 528; the right one starts
    /// 568 before the right edge, which is 24 + 544, and ends 24 before it.
    /// </summary>
    private Node Layout() =>
        Kit.Page("RankMatchMenu",
            Kit.PageTitle("ランクマッチ", Kit.BackButton("BackButton", OnClickBack)),
            Ui.Column("Season", Kit.Gap,
                Ui.Node("Banner", Kit.Picture("Image").With<FitParent>().Bind(out _bannerImage)).Size(SeasonWidth, SeasonWidth / 3),
                Kit.Plate("Limit", Kit.Icon("clock", 26), Kit.Label("BattleLimit", "", Style.Light).Bind(out _battleLimitText))
                    .AsRow(Kit.Gap).Size(SeasonWidth, 52),
                Ui.Spacer(),
                Ui.Row("Entries", 12,
                    Entry("RankingButton", GuildKit.Art("crown_1", 0, 0), "ランキング", OnClickRanking),
                    Entry("OrbRewardButton", GuildKit.Orb(), "オーブ報酬", OnClickOrbReward).Containing(Kit.Badge().Bind(out _rewardBadge)),
                    Entry("ResultRewardButton", MenuScreen.Emblem("present", 0), "ランク報酬", OnClickResultReward)))
                .Span(Vector2.Zero, Vector2.UnitY, new Insets(Margin, SeasonTop, -Margin - SeasonWidth, Bottom)),
            Standing().Span(Vector2.UnitX, Vector2.One, new Insets(-Margin - StandingWidth, StandingTop, Margin, Bottom)));

    private Node Standing() =>
        Kit.Panel("Standing",
            Ui.Row("Player", Kit.Gap,
                Kit.Line("UserName", "", Style.Name).Verbatim().Truncated().Bind(out _userNameText),
                GuildKit.TitlePlate(out _titleImage)).Height(48).FlexibleWidth(),
            Kit.Divider(),
            Ui.Row("Figures", Kit.Gap * 2,
                Ui.Node("Class", Kit.Rays(256).At(0, 16), RankView.Build("Rank", 184, Style.Headline).Bind(out _rank)).Size(208, 232),
                Kit.Well("Record",
                    Kit.Stat(GameStrings.GetString(GameStrings.Key.RankMatchSelfRank), out _placeText, Style.Accent),
                    Kit.Divider(),
                    Ui.Row("Orbs", Kit.Gap / 2, GuildKit.Orb(), Kit.Stat("オーブ", out _orbText)).FlexibleWidth(),
                    Kit.Stat("勝利", out _winText),
                    Kit.Stat("敗北", out _loseText)).AsColumn(12).Padding(16, 0).Size(248, 232)).FlexibleHeight(),
            Kit.PrimaryButton("BattleButton", "対戦相手を選ぶ", OnClickBattle).Width(336)).AsColumn(Kit.Gap).Padding(36, 28);
}
