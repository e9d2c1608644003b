/*
 * Shows one past battle as a row of the history list and opens its details. Initialize keeps the
 * action for the detail button and writes the record into the parts that Layout has bound:
 * opponent, date, outcome and support unit. The outcome is the player's, so a win means that the
 * opponent shown here lost.
 */
using Korvan.Common.UI;

namespace Korvan.GuildHistory;

using History = Api.Response.GuildBattleHistoryApiResponse.History;
using Slot = Api.Response.GuildBattleHistoryApiResponse.Slot;

/// <summary>One past battle: who the opponent was, when, and how it ended.</summary>
public sealed class GuildHistoryCell : Component
{
    private CharaIcon _unitIcon = null!;
    private Text _levelText = null!;
    private Text _userNameText = null!;
    private Text _commentText = null!;
    private Text _battleDateText = null!;
    private Image _titleImage = null!;
    private Node _win = null!;
    private Node _lose = null!;
    /// <summary>
    /// Null until Initialize has run and replaced on each call, so the button opens the battle that
    /// the cell shows now.
    /// </summary>
    private Action? _open;

    public void Initialize(Action<History> action, History history)
    {
        _open = () => action(history);
        UpdateCellContext(history.Json);
    }

    private void UpdateCellContext(Api.Response.GuildBattleHistoryApiResponse.Json record)
    {
        // A record may lack its opponent; name, comment and title then receive null and the
        // support unit is shown as empty.
        var opponent = record.Opponent;
        (_userNameText.Value, _commentText.Value) = (opponent?.Nickname, opponent?.Comment);
        _battleDateText.Value = GuildKit.ShortDate(record.BattleDateAt);
        _titleImage.ShowTitle(opponent?.TitleImage);
        // A ResultType of 1 shows the win mark; 2 and any other value show the loss mark.
        UpdateVictoryImage(record.ResultType == GuildBattleHistoryParameter.Won);
        ShowSupportUnit(opponent?.SupportUnit);
    }

    private void UpdateVictoryImage(bool isWin)
    {
        _win.SetActive(isWin);
        _lose.SetActive(!isWin);
    }

    private void ShowSupportUnit(Slot? unit)
    {
        // Matches a unit that is present and whose id is not 0. Both branches set icon and level,
        // so a cell used again keeps nothing of the battle before.
        if (unit is { UnitId: not 0 })
        {
            _unitIcon.SetCharaIcon(unit.UnitId);
            Kit.ShowLevel(_levelText, unit.Level);
        }
        else
        {
            _unitIcon.SetEmptyData();
            Kit.ShowLevel(_levelText, null);
        }
    }

    private Node Layout() =>
        GuildKit.Cell("GuildHistoryCell",
            Ui.Column("Result", Kit.Gap / 2,
                GuildKit.Outcome(out _win, out _lose, 144),
                Kit.Label("BattleDate", "", Style.Caption).Bind(out _battleDateText)),
            GuildKit.SupportUnit(out _unitIcon, out _levelText),
            GuildKit.Introduction(out _userNameText, out _titleImage, out _commentText),
            Kit.SmallButton("DetailButton", "詳細", () => _open?.Invoke()));
}
