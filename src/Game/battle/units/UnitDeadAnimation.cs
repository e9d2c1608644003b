/*
 * Gives the death sequence, which Die starts for fighting units, its exit effect.
 */
using Korvan.AppBattle.Units;
using Korvan.Common.Effect;

namespace Korvan;

/// <summary>A fighting unit's exit.</summary>
public sealed class UnitDeadAnimation : DeadAnimation
{
    protected override AbstractEffectScenelet? PlayEffect(UnitBase unit) => UnitEffects.PlayExit(unit);
}
