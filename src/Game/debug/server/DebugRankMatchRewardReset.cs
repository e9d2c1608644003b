/*
 * Sends the season id typed into the form to the debug endpoint that puts that season's rewards
 * back to unclaimed. Layout binds the field that the button's handler reads.
 */
using Korvan.Api.Response;
using static Korvan.DebugKit;

namespace Korvan;

/// <summary>Lets the player receive a rank-match season's rewards again.</summary>
public sealed class DebugRankMatchRewardReset : DebugTool
{
    private TextField _rankMatchIdText = null!;

    /// <summary>
    /// The null callback means that nothing is done here with a successful answer.
    /// </summary>
    public void TouchButtonResetReward() =>
        DebugRequest.WithLongKey(
                UrlDefine.Kind.DebugRankMatchResetRewards, ("RankMatchId", RequiredNumberIn(_rankMatchIdText, "RankMatchId")))
            .Send<DebugApiListApiResponse>(null);

    private Node Layout() =>
        Section("RankMatchRewardReset", "ランクマッチの報酬",
            Note("指定したシーズンの報酬を未受け取りに戻します。"),
            Line(
                Caption("RankMatchId"),
                WideField("RankMatchIdField", "シーズン").Bind(out _rankMatchIdText),
                Kit.SmallButton("ResetRewardButton", "リセット", TouchButtonResetReward)));
}
