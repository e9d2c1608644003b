/*
 * Builds the top menu: two large mode cards, each with a plate below, and a column of three
 * smaller entries at the side. It binds the parts that Init fills later. On a tall screen the
 * placements given by OnTallScreen enlarge the modes and move the entries beneath them.
 */
using Korvan.Common.UI;
using static Korvan.GuildSceneManager;

namespace Korvan.Guild;

public sealed partial class GuildTopMenu
{
    // A screen as tall as 4:3 has room for the modes to be drawn larger, with the other entries in a row beneath them.
    private const float RoomForRowBeneath = 208;

    /// <summary>
    /// The fixed height and upper alignment keep the two cards level with each other.
    /// </summary>
    private static Node Mode(Node card, Node plate) => Ui.Column("Mode", Kit.Gap / 2, card, plate).Align(Anchor.UpperCenter).Height(424);

    private static Node Entry(string name, string emblem, string label, Action onTap) =>
        Kit.Card(name, MenuScreen.Emblem(emblem, 80), Kit.Label("Text", label, Style.Name))
            .AsColumn().Padding(0, 0, 0, Kit.Gap).Tappable(onTap);

    /// <summary>
    /// Only the entries pass a column count: three entries in 3 columns make one row, 136 high and
    /// 16 from the lower edge, which fits within the 208 of room.
    /// </summary>
    private static TallScreenPlacement OnTallScreen(Anchor anchor, float y, float scale = 1, int? columns = null) =>
        new() { Room = RoomForRowBeneath, Anchor = anchor, Position = new Vector2(0, y), Scale = scale, Columns = columns };

    /// <summary>
    /// The season's plate starts hidden until BattleLimitSetting has a text for it. That method
    /// also swaps the picture of the rank match button, so the button must stay on a node with an
    /// Image.
    /// </summary>
    private Node Layout() =>
        Kit.Page("TopMenu",
            Kit.PageTitle("ギルドバトル"),
            Ui.Row("Modes", Kit.Gap * 3,
                    Mode(
                        Ui.Image("FreeMatchButton", GuildKit.Sprite("free_match")).Tappable(Choose(TopStatus.Free)),
                        Ui.Part<BattleRecord>().Bind(out _battleRecord)),
                    Mode(
                        Ui.Image("RankMatchButton", GuildKit.Sprite("rank_match_open")).Tappable(Choose(TopStatus.Rank))
                            .Bind(out _rankMatchButton),
                        Kit.Plate("Season",
                                Kit.Icon("clock", 26),
                                Kit.Label("BattleLimit", "", Style.Light).FontSize(18).Bind(out _battleLimitText))
                            .AsRow(Kit.Gap / 2).Size(400, 52).Inactive()))
                .At(-128, -22).With(OnTallScreen(Anchor.UpperCenter, -64, scale: 1.1f)),
            Ui.Grid("Others", new Vector2(232, 136), Kit.Gap,
                    Entry("TeamButton", "character", "チーム編成", Choose(TopStatus.Team)),
                    Entry("HistoryButton", "mission", "バトル履歴", Choose(TopStatus.History)),
                    Entry("TutorialButton", "help", "遊び方", OnClickBattleTutorial))
                .Columns(1).At(424, -22).With(OnTallScreen(Anchor.LowerCenter, 16, columns: 3)));
}
