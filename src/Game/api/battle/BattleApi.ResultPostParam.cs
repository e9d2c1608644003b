/*
 * Turns the end of a battle into the form that connectResult posts. ResultPostParam flattens each
 * count table to text once, at construction, and GetParamDic then formats every value as a string.
 * Without statistics the histories are empty and the rate is 0.
 */
using Korvan.AppBattle;

namespace Korvan.Api;

public static partial class BattleApi
{
    /// <summary>How a battle ended, numbered as the server knows it.</summary>
    public enum eResultType
    {
        Win = 1,
        Lose = 2,
        Continue = 3,
        Retire = 4,
    }

    /// <summary>
    /// A win gives 1 and anything else 2; Continue and Retire cannot be expressed through this
    /// method.
    /// </summary>
    internal static int OutcomeCode(bool isWin) => (int)(isWin ? eResultType.Win : eResultType.Lose);

    /// <summary>The result of one battle as the server receives it. Only a win carries statistics.</summary>
    public sealed class ResultPostParam(float iClearTime, eResultType iResultType, IStatistics? statistics = null)
    {
        public float ClearTime { get; } = iClearTime;
        public eResultType ResultType { get; } = iResultType;
        /// <summary>
        /// Evaluated during construction, so later changes to the statistics do not reach the form.
        /// </summary>
        public string SkillHistory { get; } = CountList(statistics?.UsedSkillCountDict);
        public string UnitSkillHistory { get; } = CountList(statistics?.UsedSkillUnitCountDict);
        public string DefeatUnitHistory { get; } = CountList(statistics?.DeadEnemyCountDict);
        public string SallyHistory { get; } = CountList(statistics?.SortieAllyCountDict);
        public int ExpUpRate { get; } = statistics?.ExpUpRate ?? 0;
        public string DefeatPlayableUnitHistory { get; } = CountList(statistics?.DeadAllyCountDict);

        /// <summary>
        /// The cast drops the fraction, so a clear time of 83.9 goes out as 83. The result type
        /// goes out as its number, not its name.
        /// </summary>
        public Dictionary<string, string> GetParamDic() => new()
        {
            ["ClearTime"] = ((int)ClearTime).ToString(),
            ["ResultType"] = ((int)ResultType).ToString(),
            ["SkillHistory"] = SkillHistory,
            ["UnitSkillHistory"] = UnitSkillHistory,
            ["DefeatUnitHistory"] = DefeatUnitHistory,
            ["SallyHistory"] = SallyHistory,
            ["DefeatPlayableUnitHistory"] = DefeatPlayableUnitHistory,
            ["ExpUpRate"] = ExpUpRate.ToString(),
        };

        /// <summary>
        /// A null table and an empty one both give an empty string. Key 3 with count 2 and key 7
        /// with count 1 give "3:2,7:1".
        /// </summary>
        private static string CountList(IReadOnlyDictionary<int, int>? counts) =>
            counts is null ? "" : string.Join(',', counts.Select(count => $"{count.Key}:{count.Value}"));
    }
}
