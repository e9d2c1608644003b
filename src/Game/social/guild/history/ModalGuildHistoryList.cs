/*
 * Requests the player's battle history and lists it. Open shows the window first, and Bind fills
 * the grid when the reply comes. The detail button of a cell opens ModalGuildHistoryDetail with
 * that cell's history entry.
 */
using Korvan.Api;

namespace Korvan.GuildHistory;

using History = Api.Response.GuildBattleHistoryApiResponse.History;

/// <summary>The player's recent guild battles.</summary>
public sealed class ModalGuildHistoryList : ModalBase
{
    private const string MODAL_NAME = "ModalGuildHistory";

    private RecycleGridLayoutGroup _grid = null!;
    private Node _emptyNotice = null!;

    public static ModalGuildHistoryList Open()
    {
        var window = Open<ModalGuildHistoryList>(MODAL_NAME);
        APIConnector.Instance.ShowLoadingPanel();
        // The window may be gone when the reply arrives, so OrNull() is asked then and not before
        // the request.
        GuildBattleApi.ConnectGuildBattleHistory(response => window.OrNull()?.Bind(response.Data.Histories));
        return window;
    }

    private void Bind(History[] histories)
    {
        // Set on each call, so the notice also disappears again if a later call brings battles.
        _emptyNotice.SetActive(histories.Length == 0);
        _grid.Fill(histories, (GuildHistoryCell cell, History history) =>
            cell.Initialize(chosen => ModalGuildHistoryDetail.Open(chosen), history));
    }

    [Template("Prefabs/Modal/" + MODAL_NAME)]
    private Node Layout() =>
        Kit.Window(WindowSize.Full,
            Kit.TitleBar("バトル履歴"),
            Kit.Body(GuildKit.List<GuildHistoryCell>(out _grid, overlay: Kit.EmptyNotice("Empty", "まだ対戦していません").Bind(out _emptyNotice))),
            Kit.CloseCorner());
}
