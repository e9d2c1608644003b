/*
 * Checks which units a stage's restrictions admit and how they are put into words, using small
 * tables filled in by hand instead of a server.
 */
using Korvan.Domain.MasterModel;
using Korvan.Tests.Data;

namespace Korvan.Tests.Story;

public sealed class StageRestrictionTests : DataFixture
{
    public StageRestrictionTests()
    {
        Fill(Units.GetInstance(), """
            {'UnitId':1,'GroupId':5,'Rare':3,'BattleStyle':1},
            {'UnitId':2,'GroupId':5,'Rare':4,'BattleStyle':2},
            {'UnitId':3,'GroupId':6,'Rare':1,'BattleStyle':1}
            """);
        Fill(UnitGroups.GetInstance(), "{'GroupId':5,'Name':'セルディ'}");
    }

    /// <summary>
    /// Values of one kind are alternatives, and different kinds must all be met. With "2:5 3:1 2:9"
    /// unit 1 passes, unit 2 fails on its style and unit 3 on its group. Kind 4 restricts nothing,
    /// and unit 0, which is not in the table, is admitted throughout.
    /// </summary>
    [Theory]
    [InlineData("", "0,1,2,3", "")]
    [InlineData("4:1", "0,1,2,3", "")]
    [InlineData("1:3 1:2", "0,1,3", "★3以下のキャラのみ出撃可能")]
    [InlineData("2:5 3:1 2:9", "0,1", "セルディ,エラーグループIDのみ出撃可能\n防御タイプのみ出撃可能")]
    [InlineData("3:2 3:8", "0,2", "俊敏,エラー戦闘タイプIDタイプのみ出撃可能")]
    public void AUnitNeedsOneValueOfEveryKind(string rules, string admitted, string text)
    {
        var rows = rules.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(rule => rule.Split(':'))
            .Select((rule, id) => $"{{'Id':{id},'RestrictionId':1,'RestrictionType':{rule[0]},'RestrictionValue':{rule[1]}}}");
        // Row 99 belongs to another restriction and must have no effect on restriction 1.
        Fill(StageRestrictions.GetInstance(), string.Join(',', rows.Append("{'Id':99,'RestrictionId':2,'RestrictionType':1}")));

        var restriction = new StageRestrictionAll(1);
        Assert.Equal(admitted, string.Join(',', Enumerable.Range(0, 4).Where(restriction.Valid)));
        Assert.Equal(text, restriction.GetRestrictionText());
    }
}
