using static Korvan.GuildSceneManager;

namespace Korvan.Guild;

public sealed partial class GuildTopMenu
{
    private static Node Mode(Node card, Node plate) => Ui.Column("Mode", Kit.Gap / 2, card, plate).Align(Anchor.UpperCenter).Height(424);

    private static Node Entry(string name, string emblem, string label, Action onTap) =>
        Kit.Card(name, MenuScreen.Emblem(emblem, 80), Kit.Label("Text", label, Style.Name))
            .AsColumn().Padding(0, 0, 0, Kit.Gap).Size(232, 136).Tappable(onTap);

    private Node Layout() =>
        Kit.Page("TopMenu",
            Kit.PageTitle("ギルドバトル"),
            Ui.Row("Entries", Kit.Gap * 3,
                Mode(
                    Ui.Image("FreeMatchButton", GuildKit.Sprite("free_match")).Tappable(Choose(TopStatus.Free)),
                    Ui.Part<BattleRecord>().Bind(out _battleRecord)),
                Mode(
                    Ui.Image("RankMatchButton", GuildKit.Sprite("rank_match_open")).Tappable(Choose(TopStatus.Rank))
                        .Bind(out _rankMatchButton),
                    Kit.Plate("Season",
                            Kit.Icon("clock", 26),
                            Kit.Label("BattleLimit", "", Style.Light).FontSize(18).Bind(out _battleLimitText))
                        .AsRow(Kit.Gap / 2).Size(400, 52).Inactive()),
                Ui.Column("Others", Kit.Gap,
                    Entry("TeamButton", "character", "チーム編成", Choose(TopStatus.Team)),
                    Entry("HistoryButton", "mission", "バトル履歴", Choose(TopStatus.History)),
                    Entry("TutorialButton", "help", "遊び方", OnClickBattleTutorial))).At(0, -22));
}
