/*
 * Tests the project's Assert.All on random lists, including empty ones, which must fail.
 */
using CsCheck;

namespace Korvan.Engine.Tests;

public sealed class AssertTests
{
    [Fact]
    public void A_check_of_every_item_holds_only_when_there_are_items_and_each_passes()
    {
        Gen.Int[0, 9].List[0, 6].Sample(items =>
        {
            var failure = Record.Exception(() => Assert.All(items, item => Assert.True(item < 7)));
            Assert.Equal(items.Count > 0 && items.TrueForAll(item => item < 7), failure is null);
        });

        List<int> found = [];
        // The failure message has to quote the checked expression, here the variable found.
        Assert.Contains("in found", Xunit.Assert.ThrowsAny<Exception>(() => Assert.All(found, _ => { })).Message);
    }
}
