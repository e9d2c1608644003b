/*
 * Gathers the battle's pictures as a list of load actions and runs them in a coroutine, each
 * starting after the one before has called back. StartInitialize sets the stage fields that
 * LoadResources reads. Effects follow the pictures and are handed to EffectSystem, and unused
 * resources are released last. A load that never calls back would hold up the coroutine for good.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Units;
using Korvan.Common.Effect;
using Korvan.Domain.MasterModel;

namespace Korvan;

using Atlas = SpriteManager.Atlas;
using ITeam = AppBattle.Units.ITeam;
using Load = Action<AsyncSpriteLoader.OnFinishLoadSprite>;

/// <summary>Loads every picture and effect that the battle will show, one after another, so that nothing is fetched during play.</summary>
public sealed class BattleSceneInitializer : Component
{
    private Stages.Data m_stageData = null!;
    private List<StageEnemies.Data> m_stageEnemyDataList = [];

    /// <summary>
    /// Not an iterator itself, so the fields are set at the call, while LoadResources starts only
    /// when it is enumerated. With no stage, a blank record stands in.
    /// </summary>
    public IEnumerator StartInitialize()
    {
        m_stageData = BattleDataController.Instance.Stage ?? new Stages.Data();
        m_stageEnemyDataList = BattleDataController.Instance.StageEnemies;
        return LoadResources();
    }

    private static IEnumerable<Load> BasePictures(int enemyBaseId)
    {
        var records = Locator.Current.Resolve<IUnitDataProvider>();
        int?[] ids = [UnitManager.TowerId, enemyBaseId, records.GetWall(isAlly: true)?.UnitId, records.GetWall(isAlly: false)?.UnitId];
        // Comparing null with 0 gives false, so a missing wall drops out along with ids of zero or
        // less: 12, 0 and null leave only battle_bg_12.
        foreach (var name in ids.Where(id => id > 0).Select(id => $"battle_bg_{id}"))
        {
            yield return done => AsyncSpriteLoader.AsyncGetSprite(Atlas.BattleBase, name, name, done);
        }
    }

    private static IEnumerable<Load> TeamPictures(Affiliation side)
    {
        foreach (var unit in Locator.Current.Resolve<ITeam>(side).Members())
        {
            yield return done => UnitMotionResourceLoader.AsyncGetCharaMotionSprite(unit.UnitId, isEnemy: false, done);
            // The callback passes a missing sprite on to done as well, so the queue still
            // advances.
            yield return done => AsyncSpriteLoadHelper.AsyncGetCharaSkillSprite(unit.UnitId, sprite =>
            {
                // The cut-in shows it at about half its size, or full size on a large screen, and would otherwise stall the battle for the
                // frame that first does.
                sprite?.Texture.DecodeAhead(smallestScale: 0.3f);
                done(sprite);
            });
            yield return done => AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(unit.UnitId, image: null, done);
        }
    }

    private static Load EnemyPictures(StageEnemies.Data row) =>
        done => UnitMotionResourceLoader.AsyncGetCharaMotionSprite(row.EnemyId, isEnemy: true, done);

    private IEnumerator LoadResources()
    {
        // Spreading runs the iterators to their end here, but they yield only delegates; loading
        // begins when the loop calls one.
        Load[] loads =
        [
            PreloadBackImage,
            .. BasePictures(m_stageData.EnemyBaseId),
            .. TeamPictures(Affiliation.Ally),
            .. m_stageEnemyDataList.Select(EnemyPictures),
            .. TeamPictures(Affiliation.Enemy),
        ];
        foreach (var load in loads)
        {
            // Declared inside the loop, so each callback sets its own flag and a late one cannot
            // release the next load. A load that finishes at once costs no frame.
            var isDone = false;
            load(_ => isDone = true);
            while (!isDone)
            {
                yield return null;
            }
        }

        Dictionary<EffectType, Template?> effects = [];
        // The dictionary is filled by this step, so it must finish before EffectSystem receives
        // it.
        yield return ConfigEffectObject.LoadBattleEffectResourceAsync(effects);
        EffectSystem.Instance.SetupResourceData(effects);
        Resources.UnloadUnused();
    }

    private void PreloadBackImage(AsyncSpriteLoader.OnFinishLoadSprite done)
    {
        var (own, ofEvent) = (m_stageData.BattleBgName, $"battle_bg_{m_stageData.EventId}");
        // Passes the stage's own names before the event's, each with its _1 variant first: for
        // "forest" and event 7, forest_1, forest, battle_bg_7_1, battle_bg_7. A blank own name
        // stays blank and does not become "_1".
        AsyncSpriteLoader.AsyncTryGetSprite(Atlas.BattleBg, own == "" ? "" : own + "_1", own, ofEvent + "_1", ofEvent, done);
    }
}
