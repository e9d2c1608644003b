/*
 * Checks how a rank's text becomes a class with neighbours above and below, and how a reward's
 * share is rounded for display.
 */
using Korvan.Domain.GuildBattle.RankMatch;

namespace Korvan.Tests;

public sealed class RankRangeTests
{
    /// <summary>
    /// SSS is its own upper neighbour and G its own lower one. Unknown text, lower case and the
    /// empty text become G.
    /// </summary>
    [Theory]
    [InlineData("SSSランク", RankType.SSS, RankType.SSS, RankType.SS)]
    [InlineData("Aランク", RankType.A, RankType.S, RankType.B)]
    [InlineData("sランク", RankType.G, RankType.F, RankType.G)]
    [InlineData("2ランク", RankType.G, RankType.F, RankType.G)]
    [InlineData("", RankType.G, RankType.F, RankType.G)]
    public void ATextNamesAClassBetweenItsNeighbours(string text, RankType type, RankType upper, RankType lower)
    {
        var rank = new RankRange(text);
        Assert.Equal((type, upper, lower), (rank.RankType, rank.GetUpper().RankType, rank.GetLower().RankType));
    }

    /// <summary>
    /// The share is given in ten-thousandths: 250 is 2.5% and shows as 2, while 350 is 3.5% and
    /// shows as 4.
    /// </summary>
    [Theory]
    [InlineData(1000, 10)]
    [InlineData(250, 2)]
    [InlineData(350, 4)]
    public void AShareRoundsHalvesToTheEvenPercent(int tenThousandths, int percent) =>
        Assert.Equal($"Sランク報酬（上位{percent}%）", new ResultReward(new() { RankRange = tenThousandths, RankRangeName = "Sランク" }).DisplayName);
}
