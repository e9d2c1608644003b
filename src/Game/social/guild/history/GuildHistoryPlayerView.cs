/*
 * Shows one player's team with a mark for win or loss. Side builds the PvPPlayerInfo with both
 * marks inside and binds them to the view; Show then fills it and makes one mark visible.
 */
using Korvan.Api.Response.Guild;

namespace Korvan.GuildHistory;

/// <summary>One side of a past battle, marked as its winner or its loser.</summary>
public sealed class GuildHistoryPlayerView : Component
{
    private PvPPlayerInfo _info = null!;
    private Node _win = null!;
    private Node _lose = null!;

    public static Node Side(bool isEnemy) => Ui.Part<GuildHistoryPlayerView>(view =>
        PvPPlayerInfo.Side(isEnemy, GuildKit.Outcome(out view._win, out view._lose, 192)).Bind(out view._info));

    public void Show(IUser? user, bool isWin)
    {
        // Without a user neither the team nor the marks are touched, so the side stays as it was
        // built.
        if (user is not null)
        {
            _info.Initialize(user);
            _win.SetActive(isWin);
            _lose.SetActive(!isWin);
        }
    }
}
