/*
 * Builds the win and loss lists and has ConditionsValidator check each before it is returned.
 * Reaching the opposing line counts in both kinds of battle; they differ in what happens when time
 * runs out.
 */
using Korvan.AppBattle.VictoryConditions.Validation;

namespace Korvan.AppBattle.VictoryConditions;

/// <summary>Chooses the ways to win and to lose for the kind of battle at hand.</summary>
public static class VictoryConditionBuilder
{
    private static bool IsPvP => BattleDataController.Instance.IsPvP;

    public static List<IVictoryCondition> BuildWinConditions(Observable<Unit> ticks) => Validated(IsPvP
        ? [new VictoryConditionOverLine(ticks, isAlly: true), new VictoryConditionTurfWar(ticks, isAlly: true)]
        : [new VictoryConditionOverLine(ticks, isAlly: true)]);

    /// <summary>
    /// At time up, PvP compares territory, with the two isAlly flags giving opposite tests.
    /// Elsewhere running out of time is simply a loss.
    /// </summary>
    public static List<IVictoryCondition> BuildLoseConditions(Observable<Unit> ticks) => Validated(IsPvP
        ? [new VictoryConditionOverLine(ticks, isAlly: false), new VictoryConditionTurfWar(ticks, isAlly: false)]
        : [new VictoryConditionOverLine(ticks, isAlly: false), new VictoryConditionTimeOver(ticks, isAlly: false)]);

    /// <summary>
    /// A faulty list throws, with one reason per line.
    /// </summary>
    private static List<IVictoryCondition> Validated(List<IVictoryCondition> conditions) =>
        ConditionsValidator.Validate(conditions) is { Count: > 0 } reasons
            ? throw new InvalidOperationException(string.Join("\n", reasons))
            : conditions;
}
