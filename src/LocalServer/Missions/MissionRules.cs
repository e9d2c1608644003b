/*
 * Adds the mission rules to Player as extension members, shared by the listed missions and the
 * panels because both are GoalRow. Progress by counted deeds and the collected marks come from the
 * tally that MissionRecord picks for the mission. Collect checks, marks the mission in that tally
 * and then sends the reward.
 */
namespace Korvan.LocalServer;

/// <summary>How far a player is with a mission, and collecting its reward.</summary>
internal static class MissionRules
{
    extension(Player player)
    {
        public MissionRecord Missions => player.State<MissionRecord>();

        // Capped at Goal, which lets CanCollect test for equality: 8 wins towards a goal of 5 read
        // as 5. Cleared stages, highest level and owned units come from the player's present
        // state, so for these a new period clears the collected mark but not the progress.
        public int ProgressOf(GoalRow mission) => Math.Min(mission.Goal, mission.Deed switch
        {
            DeedKind.StageCleared => player.Stages.Find(mission.EventId, mission.StageId) is null ? 0 : 1,
            DeedKind.HighestLevel => player.Units.All.Select(unit => unit.Level).DefaultIfEmpty().Max(),
            DeedKind.UnitsOwned => player.Units.All.Count,
            _ => player.Missions.Of(mission).Counts.GetValueOrDefault(Tally.Key(mission.Deed, mission.EventId)),
        });

        public bool HasCollected(GoalRow mission) => player.Missions.Of(mission).Collected.Contains(mission.MissionId);

        public bool CanCollect(GoalRow mission) => !player.HasCollected(mission) && player.ProgressOf(mission) == mission.Goal;

        /// <summary>Sends the reward to the present box and describes it for the answer.</summary>
        public object Collect(GoalRow mission)
        {
            Refusal.Unless(player.CanCollect(mission), ErrorCode.InvalidRequest, "受け取れるミッション報酬がありません。");
            // The mark goes into the current period's tally, so a daily mission can be collected
            // again once the day has turned.
            player.Missions.Of(mission).Collected.Add(mission.MissionId);
            return player.SendMissionReward(mission.Reward, $"ミッション報酬：{mission.Text}", completesSheet: false);
        }

        public object SendMissionReward(Reward reward, string comment, bool completesSheet)
        {
            player.SendPresent(reward, comment);
            var name = player.Master.NameOf(reward.Kind, reward.Id);
            return new { RewardType = reward.Kind, RewardId = reward.Id, reward.Amount, Name = name, Description = comment, IsLast = completesSheet };
        }

        // The panels copy this dictionary and add keys of their own, so a key added here reaches
        // both answers.
        public Dictionary<string, object> DescribeMission(GoalRow mission) => new()
        {
            ["MissionId"] = mission.MissionId,
            ["Progress"] = player.ProgressOf(mission),
            ["Goal"] = mission.Goal,
            ["IsReceived"] = player.HasCollected(mission),
            ["MissionType"] = mission.Deed,
            ["MissionText"] = mission.Text,
            ["RewardType"] = mission.RewardType,
            ["RewardId"] = mission.RewardId,
            ["RewardAmount"] = mission.RewardAmount,
            ["EndDate"] = player.Missions.Of(mission).End is { } end ? Calendar.Format(end) : "",
        };
    }
}
