using System.Text.RegularExpressions;

namespace Korvan.Tests;

public sealed class GameStringsTests : GameFixture
{
    private static readonly string[] KeysByValueCount =
    [
        "",
        "HavingDiamondCountTextFormat UserNotFoundErrorMessageFormat AlreadyTakeoverErrorMessageFormat UserTakeoverBothErrorMessageFormat "
            + "ItemGetConfirmModalTitle ShopBuySuccessTitleFormat FreeDiamondNotEnouthMessage FirstAssetDownloadMessage "
            + "StageRestrictionRare StageRestrictionChara StageRestrictionBattleStyle PresentNotReceive FreeMatchWinCountProgressButton "
            + "AssetDownloadMessage QuestChallengeConditionsFormat",
        "NotEnoughStaminaMessageFormat ConfirmSkipTicketMessage ContinueConfirmMessage FriendActionFinishMessage",
        "ItemGetConfirmModalPurchaseMessage ShopBuySuccessMessage FormatShopBuyFailedMessage FriendHistoryTextMessageFormat "
            + "GuildBattleBattleRecord",
    ];

    [Fact]
    public void EveryKeyHasATextThatTakesExactlyTheValuesItsCallersPass() => Assert.All(Enum.GetValues<GameStrings.Key>(), key =>
    {
        var text = GameStrings.GetString(key);
        var values = Math.Max(Array.FindIndex(KeysByValueCount, keys => keys.Split(' ').Contains($"{key}")), 0);
        Assert.NotEqual($"{key}", text);
        Assert.Equal(Enumerable.Range(0, values), Regex.Matches(text, @"\{(\d)").Select(match => int.Parse(match.Groups[1].Value)).Order());
    });

    [Fact]
    public void LinesIgnoreTheKeysCaseResolveLineBreaksAndEndAtAComma() =>
        Assert.Equal(["a\nb", "c"], GameStrings.Parse("daylabel,a\\nb,dropped\n\nHourLabel,c").Values.Select(entry => entry.Japanese));
}
