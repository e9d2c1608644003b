/*
 * Waits for the unit manager to have its Placer, then listens to the spawners of both sides and,
 * for each spawn that passes IsUnit, plays the entry effect and puts the unit into its wait state.
 */
using Korvan.AppBattle.Units;
using Korvan.Common.Effect;

namespace Korvan.AppBattle.Effects;

/// <summary>Lets every fighting unit appear out of an effect, hidden and still until it has arrived.</summary>
public sealed class SpawnUnitEffectPlayer : Component
{
    public const float WAIT_TIME_AFTER_SPAWNED = 0.5f;

    private const float EffectScale = 0.6f;

    public static void SpawnEffectAsync(UnitBase unit)
    {
        var picture = unit.ImageRectTransform;
        // The effect's size comes from the picture's width alone: a picture 200 wide gets 120.
        EffectSystem.Instance.PlayEffect(EffectType.UnitEnter, picture, Vector2.Zero, new Vector2(picture.Rect.Width * EffectScale));
        // The timer is started first, so the unit enters the wait state with its time already set.
        unit.waitTime.startTime(WAIT_TIME_AFTER_SPAWNED);
        unit.ChangeUnitState(UnitState.STATE_WAIT);
    }

    protected override void OnStart() => StartRoutine(FollowSpawns(Node.Require<UnitManager>()));

    private IEnumerator FollowSpawns(UnitManager units)
    {
        while (units.Placer is null)
        {
            yield return null;
        }

        units.AllySpawner.OnSpawned.Merge(units.EnemySpawner.OnSpawned).Where(unit => unit.IsUnit).Subscribe(SpawnEffectAsync).AddTo(this);
    }
}
