using Korvan.AppBattle.Units;
using Korvan.Common.Effect;

namespace Korvan;

/// <summary>The collapse of a base or wall.</summary>
public sealed class HomeDeadAnimation : DeadAnimation
{
    protected override AbstractEffectScenelet? PlayEffect(UnitBase unit) => UnitEffects.PlayCollapse(unit);
}
