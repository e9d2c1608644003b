using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>A table with one row of voice files per unit.</summary>
public abstract class UnitVoiceTable<TABLE, DATA> : AbstractMaster<TABLE, DATA, int>
    where TABLE : UnitVoiceTable<TABLE, DATA>, new()
    where DATA : UnitVoiceRow
{
    public DATA? GetUnitVoice(int iUnitId) => GetData(iUnitId, ignoreError: true);

    public List<DATA> GetDataAll() => GetList();
}
