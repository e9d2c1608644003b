using System.Globalization;

namespace Korvan.LocalServer;

/// <summary>The debug endpoints that grant goods, clear stages and set the test date.</summary>
internal static class DebugFeature
{
    private const string NoFakeTime = "0000-00-00 00:00:00";

    public static void Register(GameSetup game)
    {
        game.Debug("ApiList", "デバッグAPIの一覧", [], _ => { });
        game.AddToAnswer("Debug/ApiList", "ApiList", _ =>
            game.DebugTools.Select(tool => new { URL = tool.Name, tool.Title, PostKeyList = tool.Fields }));

        game.Debug("AddUnit", "ユニットを付与", ["UnitId"], call => call.Player.AddUnit(call.Form.Int("UnitId")));
        game.Debug("AddUnitAll", "全ユニットを付与", [], call => AddAllUnits(call.Player));
        game.Debug("AddUnitExp", "ユニットに経験値を付与", ["UnitId", "Exp"], call =>
            call.Player.AddExp(call.Player.Units.Get(call.Form.Int("UnitId")), call.Form.Amount("Exp")));
        game.Debug("ClearStage", "指定のステージまでクリア", ["EventId", "StageId"], call =>
            call.Player.ClearUpTo(call.Master.Stage(call.Form.Int("EventId"), call.Form.Int("StageId"))));
        game.Debug("AddWallet", "希少結晶・虹宝玉を付与", ["PrizeToken", "FreeDiamond", "PaidDiamond"], AddWallet);
        AddGoods("AddItem", "アイテムを付与", RewardKind.Item, "ItemId");
        AddGoods("AddExpItem", "経験値アイテムを付与", RewardKind.ExpGrow, "ExpItemId");
        AddGoods("AddSkillGrowItem", "スキル素材を付与", RewardKind.SkillGrow, "SkillGrowItemId");
        game.Debug("AddTitles", "全称号を付与", [], call => AddAllTitles(call.Player));
        game.Debug("AddReward", "種類を指定して報酬を付与", ["Type", "Id", "Amount"], call => call.Player.Grant(ReadReward(call.Form)));
        game.Debug("AddPresent", "プレゼントを送る", ["Type", "Id", "Amount"], call =>
            call.Player.SendPresent(ReadReward(call.Form), "デバッグ機能からのプレゼントです。"));
        game.Debug("SetStamina", "スタミナを設定", ["Stamina"], call =>
            call.Player.Stamina.Refill(call.Form.Int("Stamina", 0, 999) - call.Player.Stamina.Value));
        game.Debug("SetFakeTime", "テスト日時を設定", ["FakeTime"], SetFakeTime);
        game.AddToAnswer("Debug/SetFakeTime", "Notice", call => PlayerClock.Standing(call.Player));

        void AddGoods(string name, string title, RewardKind kind, string idField) =>
            game.Debug(name, title, [idField, "Amount"], call =>
                call.Player.Grant(new Reward(kind, call.Form.Int(idField), call.Form.Amount("Amount"))));
    }

    private static Reward ReadReward(Form form) => new(form.Enum<RewardKind>("Type"), form.Int("Id"), form.Amount("Amount"));

    private static void AddAllUnits(Player player)
    {
        foreach (var row in player.Master.All<UnitRow>().Where(row => player.Units.Find(row.UnitId) is null))
        {
            player.AddUnit(row.UnitId);
        }
    }

    private static void AddAllTitles(Player player)
    {
        foreach (var row in player.Master.All<TitleRow>())
        {
            player.Grant(new Reward(RewardKind.Title, row.TitleId, 1));
        }
    }

    private static void AddWallet(Call call)
    {
        call.Player.Grant(Reward.PrizeTokens(call.Form.Amount("PrizeToken")));
        call.Player.Grant(Reward.PaidDiamonds(call.Form.Amount("PaidDiamond")));
        call.Player.Grant(Reward.Diamonds(call.Form.Amount("FreeDiamond")));
    }

    // A tester types the date, in any form that reads as one, such as a day alone. One behind the latest time counted for the player
    // counts as that time, as the server's clock set back does, and the answer says so. A time without its day would take the day
    // from the computer's own clock, and one with a zone would move by the computer's zone, so neither is a date.
    private static void SetFakeTime(Call call)
    {
        var text = call.Form.Text("FakeTime");
        call.Player.Account.FakeTime = text is "" or NoFakeTime ? null
            : DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.NoCurrentDateDefault, out var date)
                && date.Kind == DateTimeKind.Unspecified && date.Year is >= 2000 and < 2100 ? date
            : throw Form.Invalid("FakeTime");
        call.World.Now = call.Player.Now;
    }
}
