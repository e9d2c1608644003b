/*
 * Lists the open panel sheets and collects single panels, adding the sheet's reward when the last
 * one is collected. Which sheets are open or complete is not saved but worked out from the
 * collected marks in the player's MissionRecord. The order in Receive therefore matters: every
 * look at the sheets after Collect sees the new mark.
 */
namespace Korvan.LocalServer;

/// <summary>Sheets of missions that uncover a picture, with a reward for each panel and one for the whole sheet.</summary>
internal static class PanelMissionFeature
{
    public static void Register(GameSetup game)
    {
        game.Get("Mission/Panel", call => Answer(call.Player, [], justCompleted: null));
        game.Post("Mission/Panel/Receive", Receive);
        game.Flag(EnvelopeFlag.PanelMissionBadge, player => OpenPanels(player).Any(player.CanCollect));
    }

    private static IEnumerable<PanelMissionRow> Panels(Player player, PanelSheetRow sheet) =>
        player.Master.All<PanelMissionRow>().Where(panel => panel.Sheet == sheet.Id);

    /// <summary>
    /// Also true for a sheet without panels, which therefore never opens.
    /// </summary>
    private static bool IsComplete(Player player, PanelSheetRow sheet) => Panels(player, sheet).All(player.HasCollected);

    /// <summary>
    /// Takes the first incomplete sheet of each PanelId in table order: with sheets 1 and 2 under
    /// one PanelId, 2 opens only when every panel of 1 is collected.
    /// </summary>
    private static IEnumerable<PanelSheetRow> OpenSheets(Player player) =>
        player.Master.All<PanelSheetRow>().Where(sheet => !IsComplete(player, sheet)).DistinctBy(sheet => sheet.PanelId);

    private static IEnumerable<PanelMissionRow> OpenPanels(Player player) => OpenSheets(player).SelectMany(sheet => Panels(player, sheet));

    private static object Receive(Call call)
    {
        var (player, id) = (call.Player, call.Form.Int("MissionId"));
        // Searching the open panels alone keeps a panel of a later sheet from being collected
        // early, even if its goal is already reached.
        var panel = OpenPanels(player).FirstOrDefault(each => each.MissionId == id) ?? throw Form.Invalid("MissionId");
        var sheet = call.Master.Get<PanelSheetRow>(row => row.Id == panel.Sheet);
        List<object> received = [player.Collect(panel)];
        // The sheet was open, and so incomplete, before Collect; if it is complete now, this panel
        // finished it, and its reward goes out just this once.
        if (!IsComplete(player, sheet))
        {
            return Answer(player, received, justCompleted: null);
        }

        var reward = new Reward(sheet.RewardType, sheet.RewardId, sheet.RewardAmount);
        received.Add(player.SendMissionReward(reward, $"「{sheet.Name}」を完成させた報酬です。", completesSheet: true));
        // The finished sheet has dropped out of OpenSheets by now, so it is handed over to be put
        // in front.
        return Answer(player, received, sheet);
    }

    // The client looks for the sheet it has just completed, to play its effect and show its picture.
    private static object Answer(Player player, List<object> received, PanelSheetRow? justCompleted) => new
    {
        PanelMissions = OpenSheets(player).Prepend(justCompleted).OfType<PanelSheetRow>().Select(sheet => Describe(player, sheet)).ToList(),
        ReceivedReward = received,
        User = player.Payload(UserPart.Presents),
    };

    private static object Describe(Player player, PanelSheetRow sheet) => new
    {
        sheet.Id,
        sheet.PanelId,
        sheet.SheetId,
        HeaderImage = $"{sheet.Id}",
        Image = $"{sheet.Id}",
        Priority = sheet.Id,
        StartDate = "",
        EndDate = "",
        IsComplete = IsComplete(player, sheet),
        Missions = Panels(player, sheet).Select(panel => new Dictionary<string, object>(player.DescribeMission(panel))
        {
            ["Id"] = panel.MissionId,
            ["MissionName"] = panel.Text,
            ["Link"] = panel.Link,
            ["LinkButton"] = "挑戦する",
            ["panelId"] = sheet.PanelId,
            ["SheetId"] = sheet.SheetId,
        }).ToList(),
    };
}
