using Korvan.Api.Response;
using Korvan.Api.Response.Guild;

namespace Korvan.Guild;

/// <summary>The player's own line-up, seen as the guild screens see an opponent's.</summary>
public sealed class ConfirmTeam(IReadOnlyDictionary<int, int> slots) : ITeam
{
    public ISlot Slot1 => SlotAt(1);
    public ISlot Slot2 => SlotAt(2);
    public ISlot Slot3 => SlotAt(3);
    public ISlot Slot4 => SlotAt(4);
    public ISlot Slot5 => SlotAt(5);
    public int MatchingIndex => 0;

    private ConfirmSlot SlotAt(int number) => new(slots.GetValueOrDefault(number));
}

/// <summary>A slot of that line-up; its level is that of the owned unit.</summary>
public sealed record ConfirmSlot(int UnitId) : ISlot
{
    public int Level => Domain.User.UnitList.Instance.GetUnit(UnitId)?.Level ?? 0;
    public Skill? ActiveSkill => null;
    public Skill? PassiveSkill1 => null;
    public Skill? PassiveSkill2 => null;
    public Skill? PassiveSkill3 => null;
}
