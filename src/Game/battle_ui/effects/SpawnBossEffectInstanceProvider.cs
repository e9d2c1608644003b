namespace Korvan.AppBattle.Effects;

/// <summary>Hands out boss-arrival effects from a pool, to which hiding one returns it.</summary>
public sealed class SpawnBossEffectInstanceProvider
{
    private readonly ObjectPool? _pool =
        ScenodeManager.LoadScenode(ScenodeManager.PrefabPath.SpawnBossEffect) is { } template ? ObjectPool.GetObjectPool(template) : null;

    public SpawnBossEffect? Get() => _pool?.GetInstance()?.Get<SpawnBossEffect>();
}
