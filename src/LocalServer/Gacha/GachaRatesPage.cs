/*
 * Renders the rates of one gacha as HTML, with one section for each pool that its rolls draw from.
 * The odds come from GachaPool, and the labels of the rolls that use a pool form its heading.
 */
namespace Korvan.LocalServer;

/// <summary>The page of a gacha's rates. It covers every step of a step-up, because the client only ever asks for the first.</summary>
internal static class GachaRatesPage
{
    public static Html Render(World world, Form query)
    {
        var id = query.Int("GachaShopItemId");
        var gacha = world.Master.Get<GachaRow>(row => row.Id == id);
        // Rolls that share a pool share its section. If a single roll uses pool 1, and a roll of
        // ten uses pool 1 for nine units and pool 2 for the last, pool 1 is headed by both labels
        // and pool 2 by the second.
        var sections =
            from roll in world.Master.All<GachaRollRow>()
            where roll.GachaShopItemId == id
            from poolId in roll.PoolIds().Distinct()
            group UseOf(roll, poolId) by poolId into uses
            select Section(string.Join(" / ", uses), new GachaPool(world.Master, uses.Key));

        return Html.Page($"{gacha.Name} 提供割合", $"""
            <p>1人ごとに、下の割合で抽選します。表示は小数第4位を四捨五入しているため、合計が100%にならないことがあります。</p>
            <p>すでに仲間のキャラクターは限界突破し、限界突破が{OwnedUnit.MaxOverLimit}回に達していると希少結晶に変換されます。</p>
            {sections}
            """);
    }

    private static string UseOf(GachaRollRow roll, int poolId) =>
        roll.PoolId == roll.LastPoolId ? roll.Label
        : poolId == roll.LastPoolId ? $"{roll.Label}の{roll.OutPerRoll}人目"
        : $"{roll.Label}の1〜{roll.OutPerRoll - 1}人目";

    private static Html Section(string heading, GachaPool pool)
    {
        // Grouping keeps the rarest-first order of the odds, so the header cells and the sums
        // below them line up.
        var rarities = pool.Odds.GroupBy(entry => entry.Unit.Rare).ToList();
        var units = pool.Odds.Select(entry => Html.Of(
            $"<tr><td>★{entry.Unit.Rare}</td><td>【{entry.Unit.UnitCatchphrase}】{entry.Unit.Name}</td><td>{entry.Chance:0.000%}</td></tr>"));
        return $"""
            <h2>{heading}</h2>
            <table>
            <tr>{rarities.Select(rarity => Html.Of($"<th>★{rarity.Key}</th>"))}</tr>
            <tr>{rarities.Select(rarity => Html.Of($"<td>{rarity.Sum(entry => entry.Chance):0.000%}</td>"))}</tr>
            </table>
            <table>
            <tr><th>レア度</th><th>キャラクター</th><th>提供割合</th></tr>
            {units}
            </table>
            """;
    }
}
