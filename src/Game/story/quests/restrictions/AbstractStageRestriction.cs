using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>A rule that compares one value of a unit with a list of allowed values.</summary>
public abstract class AbstractStageRestriction : IStageRestriction
{
    protected readonly List<int> m_valueList = [];

    public static AbstractStageRestriction? Create(int iRestrictionType) => (StageRestrictionType)iRestrictionType switch
    {
        StageRestrictionType.Rare => new RareStageRestriction(),
        StageRestrictionType.Chara => new CharaStageRestriction(),
        StageRestrictionType.BattleStyle => new BattleStyleStageRestriction(),
        _ => null,
    };

    public virtual void AddValue(int iValue) => m_valueList.Add(iValue);

    /// <summary>An empty slot passes every rule.</summary>
    public virtual bool Valid(int iUnitId) => Units.Get(iUnitId) is not { } unit || m_valueList.Contains(GetValue(unit));

    public abstract string GetRestrictionText();

    protected abstract int GetValue(Units.Data unit);
}
