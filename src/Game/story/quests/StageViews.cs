using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan;

/// <summary>How every screen writes a stage's number, times and medals.</summary>
public static class StageViews
{
    extension(Stages.Data stage)
    {
        /// <summary>"2-3" for the third stage of the second chapter; an event's stages are only counted.</summary>
        public string Number => stage.IsEvent()
            ? $"第{stage.StageId}戦"
            : $"{stage.ChapterId}-{Stages.GetDataList(stage.EventId, stage.ChapterId).Count(other => other.StageId <= stage.StageId)}";

        public string NameOnOneLine => stage.GetStageName().Replace("\n", "");

        /// <summary>Null until the player has cleared the stage.</summary>
        public int? BestTime => StageList.Instance.GetStage(stage.EventId, stage.StageId)?.FastestClearTime;

        public bool HasGoldMedal => stage.BestTime is { } seconds && stage.IsClearTimeMedalGold(seconds);

        public int StaminaCost => stage.GetCost(stage.BestTime is not null);

        public Sprite? MedalFor(int seconds) => MedalSprite(stage.GetClearTimeMedalId(seconds));

        public void ShowMedalTimes(Text gold, Text silver, Text bronze) =>
            (gold.Value, silver.Value, bronze.Value) = (Time(stage.ClearTime1), Time(stage.ClearTime2), Time(stage.LimitTime));
    }

    /// <summary>The first unit of the main team, who stands beside the stage list and the result.</summary>
    public static int LeaderId => TeamList.Instance.GetMainTeam()?.Slot.Values.FirstOrDefault(unitId => unitId != 0) ?? 0;

    public static string Time(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    public static Node Medal(string medalId, float size) => Kit.Picture("Medal", MedalSprite(medalId)).Size(size);

    /// <summary>The three medals in a row, each with the time that earns it.</summary>
    public static Node MedalTimes(TextStyle style, out Text gold, out Text silver, out Text bronze) =>
        Ui.Row("MedalTimes", 12,
            MedalTime("gold", style, out gold), MedalTime("silver", style, out silver), MedalTime("copper", style, out bronze));

    private static Node MedalTime(string medalId, TextStyle style, out Text time) =>
        Ui.Row(medalId, 2, Medal(medalId, 36), Kit.Label("Time", "", style).Bind(out time));

    private static Sprite? MedalSprite(string medalId) =>
        SpriteManager.GetSprite(SpriteManager.Atlas.Common, "battle_medal_icon_" + medalId);
}
