using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>A row of one unit's voice files. An empty file name means that the unit is silent there.</summary>
public abstract class UnitVoiceRow : IHavePrimaryKey<int>
{
    public int Id;
    public int UnitId;

    public int GetPrimaryKey() => UnitId;
}
