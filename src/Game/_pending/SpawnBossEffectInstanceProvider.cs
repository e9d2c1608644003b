/*
 * Instantiates the effect from its template, or returns null when LoadScenode gives none.
 */
namespace Korvan.AppBattle.Effects;

public sealed class SpawnBossEffectInstanceProvider
{
    public SpawnBossEffect? Get() => ScenodeManager.LoadScenode(ScenodeManager.PrefabPath.SpawnBossEffect)?.Instantiate<SpawnBossEffect>();
}
