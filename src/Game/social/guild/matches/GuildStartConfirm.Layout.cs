using Korvan.Guild;

namespace Korvan;

public abstract partial class GuildStartConfirm
{
    /// <param name="enemyDetails">What the opponent's panel shows under their title, if anything.</param>
    protected Node ConfirmLayout(string title, Node? enemyDetails = null) =>
        Kit.Window(WindowSize.Full,
                Kit.TitleBar(title),
                Kit.Body(
                    PvPPlayerInfo.Versus(
                        PvPPlayerInfo.Side(isEnemy: false).Bind(out _playerInfo),
                        PvPPlayerInfo.Side(isEnemy: true, enemyDetails).Bind(out _enemyInfo)),
                    Ui.Row("Options", Kit.Gap * 3,
                        Kit.CheckButton("AutoSortieCheck", "自動出撃").Bind(out _autoSortieCheck),
                        Kit.CheckButton("AutoSkillCheck", "自動スキル").Bind(out _autoSkillCheck),
                        Kit.CheckButton("BattleSpeedCheck", "倍速").Bind(out _battleSpeedCheck),
                        Ui.Spacer(),
                        Kit.Label("Cost", $"消費BP {Palette.DeepRose.Paint(1)}"),
                        Ui.Part<StartConfirmBp>()).Padding(Kit.Gap, 0).Height(56).FlexibleWidth()),
                Kit.ButtonRow(
                    Kit.SecondaryButton("TeamButton", "チーム編成", () => _teamEdit.OpenTeam()),
                    Kit.PrimaryButton("BattleStartButton", "バトル開始", TouchStart)),
                Kit.CloseCorner())
            .Containing(Ui.Part<TeamEdit>().Bind(out _teamEdit));
}
