/*
 * Fills one opponent's cell and passes that opponent to the caller's action when the battle button
 * is tapped. Initialize writes to the parts that Layout has bound, so the layout has to exist
 * first.
 */
using Korvan.Domain.GuildBattle.RankMatch;

namespace Korvan;

using Opponents = Api.Response.RankMatchApiResponse.Opponents;

/// <summary>One opponent in the rank match's list.</summary>
public sealed class RankMatchUserCell : Component
{
    private Text _userNameText = null!;
    private Text _commentText = null!;
    private RankView _rank = null!;
    private CharaLevelIcon _supportIcon = null!;
    private Image _titleImage = null!;
    private Action? _start;

    public void Initialize(Action<Opponents> battleStartAction, Opponents opponent)
    {
        // The closure keeps this opponent. The button reads the field at each tap, so it starts
        // the battle against the opponent set last, and does nothing before the first call.
        _start = () => battleStartAction(opponent);
        (_userNameText.Value, _commentText.Value) = (opponent.Nickname, opponent.Comment);
        _supportIcon.Initialize(opponent.SupportUnit);
        _titleImage.ShowTitle(opponent.Title?.Image);
        // "Aランク" is read as class A; a null or unknown name shows as G.
        _rank.Show(new RankRange(opponent.BattleRecord.RankRangeName));
    }

    private Node Layout() =>
        GuildKit.Cell("RankMatchUserCell",
            Ui.Part<CharaLevelIcon>().Scaled(PvPCharaIcons.IconScale).Bind(out _supportIcon),
            GuildKit.Introduction(out _userNameText, out _titleImage, out _commentText),
            RankView.Build("Rank", 76, Style.Small).Width(104).Bind(out _rank),
            Kit.Button("BattleStartButton", "対戦する", Tone.Blue, () => _start?.Invoke()).Size(152, 64));
}
