namespace Korvan;

/// <summary>One kind of rule that a stage sets for the units of a team.</summary>
public interface IStageRestriction
{
    void AddValue(int iValue);

    bool Valid(int iUnitId);

    string GetRestrictionText();
}
