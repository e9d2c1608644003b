namespace Korvan.Domain.User;

/// <summary>The player's progress on one skill of one unit.</summary>
public interface IUserUnitSkill
{
    int UnitId { get; }

    int SkillId { get; }

    int SkillRank { get; }

    int SkillLevel { get; }

    /// <summary>How far the release condition has come towards <see cref="Goal"/>.</summary>
    int Progress { get; }

    int Goal { get; }

    int Status { get; }

    bool IsRelease { get; }
}
