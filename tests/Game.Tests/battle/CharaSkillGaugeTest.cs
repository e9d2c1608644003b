/*
 * Builds the skill gauge from its template and checks that SetFillAmount keeps the shown amount
 * between 0 and 1: 1.5 shows 1 and -0.5 shows 0.
 */
using Korvan.AppBattle.UI;

namespace Korvan.Tests;

public class CharaSkillGaugeTest : GameFixture
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1)]
    [InlineData(-0.5f, 0)]
    public void CharaSkillGaugeTestSimplePasses(float given, float shown)
    {
        var gauge = Templates.Require("Prefabs/Battle/AeAnimation/skill_gauge").Instantiate().Require<CharaSkillGauge>();
        gauge.SetFillAmount(given);
        Assert.Equal(shown, gauge.fillAmount);
    }
}
