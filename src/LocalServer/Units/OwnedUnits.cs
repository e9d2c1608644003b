namespace Korvan.LocalServer;

/// <summary>A player's units, in the order they joined.</summary>
[Saved("units")]
internal sealed class OwnedUnits
{
    public List<OwnedUnit> All { get; init; } = [];

    /// <summary>What the game shows as the player's level.</summary>
    public int LevelSum => All.Sum(unit => unit.Level);

    public OwnedUnit? Find(int unitId) => All.Find(unit => unit.UnitId == unitId);

    /// <summary>Refuses the request with <paramref name="missingCode"/> when the player lacks the unit.</summary>
    public OwnedUnit Get(int unitId, int missingCode = ErrorCode.InvalidRequest) =>
        Find(unitId) ?? throw new Refusal(missingCode, "このキャラクターを所持していません。");
}

/// <summary>One unit with a record for each of its skills, locked ones included.</summary>
internal sealed class OwnedUnit
{
    public const int MaxOverLimit = 4;

    public int UnitId { get; init; }

    public DateTime CreatedAt { get; init; }

    public int TotalExp { get; set; }

    public int Level { get; set; } = 1;

    public int OverLimit { get; set; }

    /// <summary>Battles won with this unit in the team.</summary>
    public int Wins { get; set; }

    public List<OwnedSkill> Skills { get; init; } = [];

    /// <summary>The active skill for slot 0, a passive one for 1 to 3; null for an empty slot.</summary>
    public OwnedSkill? SkillIn(int slot) => Skills.Find(skill => skill.Slot == slot);
}

/// <summary>How far one skill of a unit has grown.</summary>
internal sealed class OwnedSkill
{
    public const int LevelsPerRank = 5;

    public int Slot { get; init; }

    public int SkillId { get; init; }

    public int Rank { get; set; }

    public int Level { get; set; }

    /// <summary>Progress towards the release, at most <see cref="Goal"/>.</summary>
    public int Progress { get; set; }

    public int Goal { get; set; }

    public bool IsReleased { get; set; }

    public bool IsPassive => Slot > 0;
}
