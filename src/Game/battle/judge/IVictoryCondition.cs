namespace Korvan.AppBattle.VictoryConditions;

/// <summary>One way for a battle to end.</summary>
public interface IVictoryCondition
{
    /// <summary>Whether it is met. It then stays met until <see cref="Reset"/>.</summary>
    bool IsJudged { get; }

    /// <summary>True for a way to win, false for a way to lose.</summary>
    bool IsAlly { get; }

    void Reset();
}
