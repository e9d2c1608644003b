/*
 * Shows one free-match opponent with support unit, comment and the experience to be won, and
 * offers the battle. The list calls Initialize, which fills the parts Layout has bound and keeps
 * the action that the button runs.
 */
using Korvan.Common.UI;

namespace Korvan;

using Opponents = Api.Response.FreeMatchApiResponse.Opponents;

/// <summary>One opponent in the free match's list.</summary>
public sealed class PvPUserCell : Component
{
    private Text _expText = null!;
    private Button _battleStartButton = null!;
    private Text _battleStartText = null!;
    private Text _userNameText = null!;
    private Text _commentText = null!;
    private CharaIcon _supportIcon = null!;
    private Text _levelText = null!;
    private Image _titleImage = null!;
    /// <summary>
    /// Null until Initialize has run. The button looks it up at each tap, so a cell initialised
    /// again starts the battle with its latest opponent.
    /// </summary>
    private Action? _start;

    public void Initialize(Action<Opponents> battleStartAction, Opponents opponent)
    {
        _start = () => battleStartAction(opponent);
        _expText.Value = opponent.AcquirableExperience.ToStringComma();
        (_userNameText.Value, _commentText.Value) = (opponent.Nickname, opponent.Comment);
        // An opponent without a support unit gets unit id 0 here and a null level below.
        _supportIcon.SetCharaIcon(opponent.SupportUnit?.UnitId ?? 0);
        Kit.ShowLevel(_levelText, opponent.SupportUnit?.Level);
        _titleImage.ShowTitle(opponent.Title?.Image);
        // A Result of 0 means not yet fought. Any other value disables the button and labels it as
        // fought, so both lines must keep the same test.
        _battleStartButton.Interactable = opponent.Result == 0;
        _battleStartText.Value = opponent.Result == 0 ? "対戦する" : "対戦済み";
    }

    private Node Layout() =>
        GuildKit.Cell("PvPUserCell",
            GuildKit.SupportUnit(out _supportIcon, out _levelText),
            GuildKit.Introduction(out _userNameText, out _titleImage, out _commentText),
            Ui.Column("Experience", Kit.Gap / 2,
                Kit.Tag("Caption", "獲得EXP", Palette.DeepGreen, 96),
                Kit.Label("Exp", "", Style.Number).Bind(out _expText)).Width(104),
            Kit.Button("BattleStartButton", "", Tone.Blue, () => _start?.Invoke()).Size(152, 64)
                .Bind(out _battleStartButton).Bind(out _battleStartText));
}
