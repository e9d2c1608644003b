/*
 * Lets several units stand as one portrait, working out its open and unread marks from the members
 * on each read.
 */
namespace Korvan;

using UnitGroups = Domain.MasterModel.UnitGroups;

public sealed partial class PortraitIcon
{
    /// <summary>All the units of one character, as one portrait.</summary>
    public sealed class UnitGroup(int unitGroupId, IEnumerable<Unit> members) : Unit
    {
        public int UnitGroupId { get; } = unitGroupId;

        public List<Unit> units { get; } = [.. members];

        public UnitGroups.Data? UnitGroupMasterData => UnitGroups.Get(UnitGroupId);

        public int UnitId => 0;

        public string Name => UnitGroupMasterData?.Name ?? "";

        public bool IsEnemy => false;

        public int Race1 => 0;

        public int Race2 => 0;

        public bool IsOpen => units.Exists(unit => unit.IsOpen);

        /// <summary>
        /// One and the same member must be open and unread: an open, read unit beside a locked,
        /// unread one gives false.
        /// </summary>
        public bool IsUnread => units.Exists(unit => unit is { IsOpen: true, IsUnread: true });
    }
}
