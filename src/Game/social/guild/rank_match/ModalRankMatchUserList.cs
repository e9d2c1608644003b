/*
 * Lists the rank match opponents and leads to the confirmation for the chosen one. Open makes no
 * request: it reads the opponents and the user from the response its caller already holds, and
 * takes the match id from the season.
 */
using Korvan.Api.Response;

namespace Korvan;

/// <summary>The opponents that came with the season.</summary>
public sealed class ModalRankMatchUserList : ModalBase
{
    private RecycleGridLayoutGroup _grid = null!;

    public static ModalRankMatchUserList? Open(RankMatchApiResponse response, RankMatchApiResponse.RankMatch season)
    {
        var (window, data) = (OpenOnce<ModalRankMatchUserList>(), response.Data);
        // A missing list of opponents gives an empty grid. The season and user are captured here,
        // so each cell only has to hand back the chosen opponent.
        window?._grid.Fill(data.Opponents ?? [], (RankMatchUserCell cell, RankMatchApiResponse.Opponents opponent) =>
            cell.Initialize(chosen => ModalRankMatchStartConfirm.Open(season.RankMatchId, data.User, chosen), opponent));
        return window;
    }

    [Template("Prefabs/Modal/" + nameof(ModalRankMatchUserList))]
    private Node Layout() =>
        Kit.Window(WindowSize.Full,
            Kit.TitleBar("ランクマッチ"),
            Kit.Body(
                Ui.Row("Tools", Kit.Gap,
                    GuildKit.Orb(),
                    Kit.Line("Hint", "自分よりオーブの多い相手に勝つと、もらえるオーブが増えます。", Style.Small)).Height(40).FlexibleWidth(),
                GuildKit.List<RankMatchUserCell>(out _grid)),
            Kit.CloseCorner());
}
