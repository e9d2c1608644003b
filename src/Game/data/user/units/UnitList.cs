namespace Korvan.Domain.User;

/// <summary>The units that the player owns. Every reflection makes new ones, so look a unit up again after a response.</summary>
public sealed class UnitList
{
    private List<Unit> _units = [];

    public static UnitList Instance => UserDataStore.UntilTitle<UnitList>();

    public int Count => _units.Count;

    public void ReflectionResponseData(IEnumerable<UserApiResponseUnit>? units)
    {
        if (units is null)
        {
            return;
        }

        _units = [.. units.Select(unit => new Unit(unit))];
        UserModel.User.Instance.Level.Value = _units.Sum(unit => unit.Level);
    }

    public List<Unit> GetUnits() => _units;

    public Unit? GetUnit(int iUnitId) => _units.Find(unit => unit.UnitId == iUnitId);

    public List<Unit> GetListByGroupId(int iGroupId) => _units.FindAll(unit => unit.GroupId == iGroupId);
}
