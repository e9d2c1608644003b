/*
 * Inspects a condition list and returns the faults it finds; an empty result means none.
 * Conditions are told apart by runtime type alone, not by their side.
 */
namespace Korvan.AppBattle.VictoryConditions.Validation;

/// <summary>Finds what is wrong with a list of victory conditions.</summary>
public static class ConditionsValidator
{
    public enum ReasonCode
    {
        Empty,
        Duplicates,
        Confliction,
    }

    public static List<InvalidReason> Validate(IReadOnlyList<IVictoryCondition>? conditions)
    {
        if (conditions is null or [])
        {
            return [new(ReasonCode.Empty, "勝利・敗北条件が設定されていません。")];
        }

        List<InvalidReason> reasons = [];
        var kinds = conditions.Select(condition => condition.GetType()).ToHashSet();
        // The set drops repeats, so three conditions of two types give 2 < 3.
        if (kinds.Count < conditions.Count)
        {
            reasons.Add(new(ReasonCode.Duplicates, "重複した勝利・敗北条件が設定されています。"));
        }

        // Both of these are decided when the clock runs out, so one list may not hold the two
        // together. This can be reported alongside duplicates.
        if (kinds.IsSupersetOf([typeof(VictoryConditionTimeOver), typeof(VictoryConditionTurfWar)]))
        {
            reasons.Add(new(ReasonCode.Confliction, "競合する勝利・敗北条件が設定されています。"));
        }

        return reasons;
    }

    /// <summary>One fault of the list.</summary>
    public sealed record InvalidReason(ReasonCode Code, string Message)
    {
        public override string ToString() => $"{Code} : {Message}";
    }
}
