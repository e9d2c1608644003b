/*
 * Checks how unit figures are turned into text and how the number selector reports its value. Each
 * test works on a single function or control, without a battle or a server.
 */
using Korvan.Chara;
using Korvan.Common.UI;
using Korvan.Team;
using Korvan.Team.UI;

namespace Korvan.Tests;

public sealed class UnitFigureTests : GameFixture
{
    /// <summary>
    /// The sign is judged on the formatted figure: -0.3 without decimals would read as zero and is
    /// left blank, while 0.3 with one decimal gives (+0.3).
    /// </summary>
    [Theory]
    [InlineData(-1200, "#,0", "", "(-1,200)")]
    [InlineData(5, "#,0", "%", "(+5%)")]
    [InlineData(0.3f, "#,0.0", "", "(+0.3)")]
    [InlineData(-0.3f, "#,0", "", "")]
    [InlineData(0, "#,0.0", "", "")]
    public void ADifferenceIsSignedAndNeverZero(float difference, string format, string suffix, string expected)
    {
        // Starts with a text of its own, so an empty result proves that the old one was cleared.
        var text = Show(Kit.Label("Difference", "old")).Require<Text>();

        UnitDiffStatus.SetTextData(text, difference, format, suffix);

        Assert.Equal(expected, text.Value);
    }

    /// <summary>
    /// 1099.9 must become 1099, neither rounded up to 1100 nor grouped with a comma.
    /// </summary>
    [Fact]
    public void AListCellTruncatesItsFigure() =>
        Assert.Equal("1099", UnitListElement.GetUnitStatus(new UnitData { MaxHp = new(1099.9f, 1) }, SortType.体力));

    [Fact]
    public void TheNumberSelectorReportsOnlyChangesWithinItsBounds()
    {
        // An iterator's body does not start until MoveNext is called, so this call is what loads
        // the data.
        MasterData.LoadTutorialMasterData(null).MoveNext();
        List<int> reported = [];
        Show(Ui.Part<SelectNumItem>()).Require<SelectNumItem>().Init(1, 3, reported.Add);

        Play("tap MinusButton\ntap PlusButton\ntap MaxButton\ntap PlusButton\ntap MinusButton");

        // Starting from 1, minus gives 0, plus 1 and max 3. The next plus is already at the top
        // and reports nothing, and the last minus gives 2.
        Assert.Equal([0, 1, 3, 2], reported);
    }
}
