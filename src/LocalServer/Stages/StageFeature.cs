namespace Korvan.LocalServer;

/// <summary>Records cleared stages and reports them in the user payload.</summary>
internal static class StageFeature
{
    public const int MainStoryEventId = 1;

    extension(Master master)
    {
        public StageRow Stage(int eventId, int stageId) => master.Get<StageRow>(row => row.EventId == eventId && row.StageId == stageId);
    }

    extension(Player player)
    {
        public StageProgress Stages => player.State<StageProgress>();

        /// <summary>Notes a clear and its time. Costs and rewards are the caller's business.</summary>
        public StageCleared RecordClear(StageRow stage, int seconds)
        {
            var record = player.Stages.Find(stage.EventId, stage.StageId);
            if (record is null)
            {
                player.Stages.Cleared.Add(new ClearedStage(stage.EventId, stage.StageId) { FastestClearTime = seconds });
            }
            else
            {
                record.FastestClearTime = Math.Min(record.FastestClearTime, seconds);
            }

            var cleared = new StageCleared(stage, seconds, IsFirst: record is null);
            player.Raise(cleared);
            return cleared;
        }

        /// <summary>Clears a stage and all before it in the gold medal's time, without a battle.</summary>
        public void ClearUpTo(StageRow last)
        {
            foreach (var stage in player.Master.All<StageRow>().Where(row => row.EventId == last.EventId && row.StageId <= last.StageId))
            {
                player.RecordClear(stage, stage.ClearTime1);
            }
        }
    }

    public static void Register(GameSetup game)
    {
        game.Provide(UserPart.Stages, player => player.Stages.Cleared);
        game.Provide(UserPart.Battle, player => player.Stages.Battle);
    }
}
