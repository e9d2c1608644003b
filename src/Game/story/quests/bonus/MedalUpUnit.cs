using Korvan.Domain.Event;
using Korvan.Domain.MasterModel;

namespace Korvan.MedalUp;

/// <summary>A bonus unit as the event list names it.</summary>
public sealed class MedalUpUnit(EventData.ResultEffectUnit unit) : IMedalUpUnit
{
    public Units.Data? Master { get; } = Units.Get(unit.UnitId);

    public int EffectRate => unit.EffectRate;
}
