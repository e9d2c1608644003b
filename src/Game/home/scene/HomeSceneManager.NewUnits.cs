/*
 * Introduces newly opened units on the home screen in two steps. LoadNewUnitAnimation loads their
 * sprites while the screen is loading and leaves the units in _nowNewUnits; ShowNewUnitAnimation
 * plays them later, if an open group differs from the one recorded in the local settings.
 */
using Korvan.Domain.MasterModel;
using static Korvan.SpriteManager;

namespace Korvan;

public sealed partial class HomeSceneManager
{
    private readonly List<Units.Data> _nowNewUnits = [];

    private IEnumerator LoadNewUnitAnimation()
    {
        _nowNewUnits.Clear();
        var open = NewUnitSettings.GetOpenList().OrderBy(row => row.UnitId).ThenBy(row => row.NewUnitSettingGroupId).ToList();
        var units = open.Select(row => Units.Get(row.UnitId)).OfType<Units.Data>().ToList();
        // OfType drops the nulls of unknown ids, so a shorter list means that a unit has no master
        // row. The list then stays empty, and ShowNewUnitAnimation ends at once.
        if (units.Count < open.Count)
        {
            Debug.LogError("ユニットマスタに設定されていません");
            yield break;
        }

        foreach (var id in units.Select(unit => unit.UnitId))
        {
            yield return Await(done => AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(id, UnitMotion.AttackPreparation, false, done));
            yield return Await(done => AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(id, UnitMotion.Attack, false, done));
            yield return Await(done => AsyncSpriteLoadHelper.AsyncGetCharaBustUpNewSprite(id, null, done));
        }

        _nowNewUnits.AddRange(units);
        _newUnitAnimation.SetUp(units);

        // Turns a callback into a wait, so the sprites load one after another.
        static IEnumerator Await(Action<AsyncSpriteLoader.OnFinishLoadSprite> load)
        {
            var isLoaded = false;
            load(_ => isLoaded = true);
            yield return Wait.Until(() => isLoaded);
        }
    }

    private IEnumerator ShowNewUnitAnimation()
    {
        var local = GlobalData.Get().localUserData;
        var unannounced = NewUnitSettings.GetOpenList()
            .Find(row => $"{row.NewUnitSettingGroupId}" != local.new_unit_animation_group_id_list_view);
        if (_nowNewUnits.Count == 0 || unannounced is null)
        {
            yield break;
        }

        // Recorded before the animation starts, so leaving the scene midway still counts as seen.
        local.new_unit_animation_group_id_list_view = $"{unannounced.NewUnitSettingGroupId}";
        SaveLocalSettings();

        var unitsLeft = _nowNewUnits.Count;
        // Counts down once per unit shown: three units go 3, 2, 1, 0, and then the wait below
        // ends.
        _newUnitAnimation.NextUnitAction = () => unitsLeft--;
        _newUnitAnimation.PlayNewUnitAnimation();
        yield return Wait.Until(() => unitsLeft == 0);
        _nowNewUnits.Clear();
    }
}
