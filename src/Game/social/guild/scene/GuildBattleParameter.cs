namespace Korvan;

/// <summary>Carries the wish to reopen a season's menu from a rank match's result into the guild scene.</summary>
public sealed class GuildBattleParameter : SingletonScenelet<GuildBattleParameter>
{
    public GuildSceneManager.Menu GuildMenu { get; set; }

    public int RankMatchId { get; set; }

    /// <summary>The next access finds a fresh one.</summary>
    public new void Destroy() => Node.DestroyImmediate();
}
