using Korvan.Chara;

namespace Korvan.Team;

/// <summary>The figure of a unit that stands for a sort type.</summary>
internal static class SortFigures
{
    /// <summary>The orders that are no figure of their own give the sortie cost; an unknown one gives null.</summary>
    public static float? FigureOf(this SortType sortType, UnitData unit) => sortType switch
    {
        SortType.キャラ or SortType.出撃pt or SortType.入手順 or SortType.レア度 => unit.Cost,
        SortType.レベル => unit.Level,
        SortType.体力 => unit.MaxHp.DisplayValue,
        SortType.防御力 => unit.Defence.DisplayValue,
        SortType.攻撃力 => unit.Attack,
        SortType.攻撃速度 => unit.AttackTotalSpeed,
        SortType.移動速度 => unit.WalkSpeed,
        SortType.射程距離 => unit.FiringRange,
        SortType.Dps => unit.DamagePerSecond,
        _ => null,
    };

    public static string Label(this SortType sortType) => sortType == SortType.Dps ? "DPS" : $"{sortType}";

    public static string Label(this OrderType order) => order == OrderType.OrderByAscending ? "昇順" : "降順";
}
