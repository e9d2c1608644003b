namespace Korvan.Domain.GuildBattle.History;

/// <summary>What a guild battle remembers from its start for the history record that is sent with its result.</summary>
public sealed class GuildBattleHistory
{
    public GuildBattleHistory() => User = new UserHistory();

    public GuildBattleHistory(string json) => User = new UserHistory(Json.Parse<Interruption>(json).UserHistoryJson);

    public UserHistory User { get; }

    /// <summary>The snapshot text. It records the player as they are now, not as <see cref="User"/> has them.</summary>
    public string MakeInterruption() => Json.Write(new Interruption { UserHistoryJson = new UserHistory().MakeInterruption() });

    private sealed class Interruption
    {
        public string UserHistoryJson = "";
    }
}
