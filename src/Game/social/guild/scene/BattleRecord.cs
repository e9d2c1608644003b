/*
 * Shows the player's overall record on a plate, as one text made from a game string.
 */
namespace Korvan.Guild;

/// <summary>The player's wins and losses over all guild battles.</summary>
public sealed class BattleRecord : Component
{
    private Text _recordText = null!;

    /// <summary>
    /// The rate is passed in percent however it was built: 5250 parts per ten thousand and 52.5
    /// percent both give 52.5.
    /// </summary>
    public void SetRecord(int winCount, int loseCount, PartRate winRate) =>
        _recordText.Value = GameStrings.GetStringFormat(GameStrings.Key.GuildBattleBattleRecord, winCount, loseCount, winRate.Hundred);

    private Node Layout() =>
        Kit.Plate("BattleRecord",
            MenuScreen.Emblem("battle", 36),
            Kit.Label("Caption", "通算戦績", Style.Gold),
            Kit.Line("Record", "", Style.Light).Align(Anchor.MiddleRight).Bind(out _recordText))
            .AsRow(Kit.Gap).Padding(16, 0).Size(400, 52);
}
