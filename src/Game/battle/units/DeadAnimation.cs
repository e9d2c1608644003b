using Korvan.AppBattle.Units;
using Korvan.Common.Effect;

namespace Korvan;

/// <summary>Hides what has died behind an effect, and removes it when the effect is over. It runs on frames, not on the tick.</summary>
public abstract class DeadAnimation : Component
{
    public void Play(UnitBase unit) => StartRoutine(Vanish(unit));

    protected abstract AbstractEffectScenelet? PlayEffect(UnitBase unit);

    private IEnumerator Vanish(UnitBase unit)
    {
        var effect = PlayEffect(unit);
        unit.animeSprite.Enabled = false;
        do
        {
            yield return null;
        }
        while (effect is not null && EffectSystem.Instance.IsPlaying(effect));

        unit.Remove();
    }
}
