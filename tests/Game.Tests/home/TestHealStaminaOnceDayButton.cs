/*
 * Feeds the stamina button a subscription answer as JSON and checks whether it shows: a heal
 * already used hides it, and a subscription alone is enough to show an unused one.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.User;
using Korvan.Home;

namespace Korvan.Tests;

public class TestHealStaminaOnceDayButton : GameFixture
{
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, true)]
    public void TestHealStaminaOnceDayButtonWithEnumeratorPasses(bool canUseHeal, bool isSubscription, bool alreadyUse, bool res)
    {
        var button = Show(Ui.Node("Button").Tappable().With<HealStaminaOnceDayButton>());
        var envelope = System.Text.Json.JsonSerializer.Serialize(
            new { CanUseHealStaminaOnceDay = canUseHeal, IsSubscription = isSubscription, AlreadyUseHealStaminaOnceDay = alreadyUse });
        // The button is already on the screen, so it has to follow an answer that comes later.
        Subscription.Instance.ReflectionResponseData(JsonResponseBase.Parse(envelope));
        Assert.True(button.ActiveSelf == res, "ボタンが正しい表示ではない");
    }
}
