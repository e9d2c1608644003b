/*
 * Subscribes to enemy spawns and answers each boss with a scroll and a routine that waits for it
 * to leave its waiting animation. Only then come the effect, the allies' knock-back and the boss
 * music.
 */
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Effects;

/// <summary>Stages a boss's arrival: the view turns to it, and its first step throws every ally back.</summary>
public sealed class SpawnBossEffectPlayer : Component
{
    private SpawnBossEffectInstanceProvider? provider;

    public void PlayBossSpawnedEffect(UnitBase unit)
    {
        provider ??= new SpawnBossEffectInstanceProvider();
        BattleSceneManager.Instance?.Scroller.ScrollTo(1, null);
        unit.StartRoutine(ShockWhenItMoves(unit, provider));
    }

    protected override void OnStart() => StartRoutine(FollowSpawns(Node.Require<UnitManager>()));

    private IEnumerator FollowSpawns(UnitManager units)
    {
        // EnemySpawner is unset until UnitManager has started, and Placer is assigned in that same
        // OnStart, so a non-null Placer means the spawner can be subscribed to.
        while (units.Placer is null)
        {
            yield return null;
        }

        units.EnemySpawner.OnSpawned.Where(unit => unit.unitData.IsBoss).Subscribe(PlayBossSpawnedEffect).AddTo(this);
    }

    private IEnumerator ShockWhenItMoves(UnitBase boss, SpawnBossEffectInstanceProvider effects)
    {
        while (boss.AnimationState == UnitAnimationState.ANIME_WAIT)
        {
            yield return null;
        }

        // Without an effect instance, the knock-back and music below still happen.
        if (effects.Get() is { } effect)
        {
            effect.Play(boss.ImageRectTransform);
            boss.OnDestroying.Subscribe(_ => PutAway(effect));
        }

        Node.Require<UnitManager>().Allies.ForEach(ally => ally.ChangeUnitState(UnitState.STATE_KNOCK_BACK));
        BattleSceneManager.Instance?.BgmPlayer.PlayBoss();
    }

    private static void PutAway(SpawnBossEffect effect)
    {
        // The effect may already be gone when the boss is destroyed.
        if (effect.IsAlive())
        {
            effect.Node.SetActive(false);
            effect.Node.SetParent(null);
        }
    }
}
