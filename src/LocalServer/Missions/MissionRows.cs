namespace Korvan.LocalServer;

/// <summary>Where a mission is listed, which also says how often it starts afresh.</summary>
internal enum MissionCategory
{
    Normal = 1,
    Daily = 2,
    Event = 3,
    Title = 4,
}

/// <summary>What missions of the lists and of the panels have in common.</summary>
internal abstract record GoalRow
{
    public int MissionId { get; init; }

    public DeedKind Deed { get; init; }

    /// <summary>Narrows won quests to one event, or names the event of a stage to clear; 0 is any.</summary>
    public int EventId { get; init; }

    public int StageId { get; init; }

    public int Goal { get; init; }

    public RewardKind RewardType { get; init; }

    public int RewardId { get; init; }

    public int RewardAmount { get; init; }

    public string Text { get; init; } = "";

    public Reward Reward => new(RewardType, RewardId, RewardAmount);
}

/// <param name="After">The mission that must be collected before this one is listed; 0 is none.</param>
[Table("server/Missions")]
internal sealed record MissionRow(MissionCategory Category, int After) : GoalRow;

[Table("server/PanelMissions")]
internal sealed record PanelMissionRow(int Sheet, string Link) : GoalRow;

/// <summary>A sheet of panels. The sheets of one <paramref name="PanelId"/> open one after another.</summary>
[Table("server/PanelSheets")]
internal sealed record PanelSheetRow(int Id, int PanelId, int SheetId, RewardKind RewardType, int RewardId, int RewardAmount, string Name);
