using Korvan.Domain.MasterModel;

namespace Korvan.MedalUp;

/// <summary>A unit that raises what an event's battles earn.</summary>
public interface IMedalUpUnit
{
    /// <summary>Null for a unit that the tables do not hold.</summary>
    Units.Data? Master { get; }

    /// <summary>In per cent.</summary>
    int EffectRate { get; }
}
