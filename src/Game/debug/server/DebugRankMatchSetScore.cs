/*
 * Overwrites the orb count of the local player in one season through a debug endpoint. Layout
 * binds both text fields, and the button's handler reads them at the moment of the press.
 */
using Korvan.Api.Response;
using static Korvan.DebugKit;

namespace Korvan;

/// <summary>Sets the player's orbs in a rank-match season.</summary>
public sealed class DebugRankMatchSetScore : DebugTool
{
    private TextField _orbText = null!;
    private TextField _rankMatchIdText = null!;

    public void TouchButtonChangeOrb()
    {
        // Read ahead of the request, so the orb count is checked before the season id although it
        // is sent after it. The target is taken from the local user data, not from the form.
        var orbs = RequiredNumberIn(_orbText, "オーブ数");
        DebugRequest.WithLongKey(UrlDefine.Kind.DebugRankMatchSetScore,
                ("TargetUserId", GlobalData.Get().localUserData.user_id),
                ("RankMatchId", RequiredNumberIn(_rankMatchIdText, "RankMatchId")),
                ("Score", orbs))
            .Send<DebugApiListApiResponse>(null);
    }

    private Node Layout() =>
        Section("RankMatchSetScore", "ランクマッチのオーブ",
            Note("指定したシーズンの自分のオーブ数を書き換えます。"),
            Line(Caption("RankMatchId"), WideField("RankMatchIdField", "シーズン").Bind(out _rankMatchIdText)),
            Line(
                Caption("オーブ数"),
                WideField("OrbField", "0").Bind(out _orbText),
                Kit.SmallButton("ChangeOrbButton", "設定", TouchButtonChangeOrb)));
}
