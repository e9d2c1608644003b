using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to a battle's result or skip.</summary>
public sealed class BattleApiResponse : PlainResponse<BattleApiResponse>
{
    public BattleApiResponseData Data = null!;

    /// <summary>The player after the battle, what it earned and the skills it unlocked.</summary>
    public sealed class BattleApiResponseData
    {
        public UserApiResponseUser User = null!;
        public BattleApiResponseUser BattleResult = null!;
        public SkillReleasePlayer.UnlockSkill[]? UnlockSkills;
    }

    /// <summary>What the battle earned.</summary>
    public sealed class BattleApiResponseUser
    {
        public BattleApiResponseTeam Team = null!;
        public BattleApiResponseRewardSlot[]? Reward;
        public BattleApiResponseBuffStatus? BuffStatus;
        public BattleApiResponseSkillEffects[]? SkillEffects;
        public BattleApiResponseTriggeredEffects[]? TriggeredEffects;
        public int AcquireExperience;
    }

    /// <summary>The growth of the five slots.</summary>
    public sealed class BattleApiResponseTeam
    {
        public BattleApiResponseTeamSlot? Slot1;
        public BattleApiResponseTeamSlot? Slot2;
        public BattleApiResponseTeamSlot? Slot3;
        public BattleApiResponseTeamSlot? Slot4;
        public BattleApiResponseTeamSlot? Slot5;
    }

    /// <summary>One unit before and after the battle.</summary>
    public sealed class BattleApiResponseTeamSlot
    {
        public int UnitId;
        public uint BeforeTotalExp;
        public uint TotalExp;
        public int BeforeLevel;
        public int Level;
        public int OverLimit;
        public int BeforeLikableLevel;
        public int LikableLevel;
        public string CreatedAt = null!;
        public string UpdatedAt = null!;

        public bool IsLevelup() => BeforeLevel != Level;
    }

    /// <summary>One reward; IsFirst marks a first-clear reward.</summary>
    public sealed class BattleApiResponseRewardSlot
    {
        public int PresentType;
        public int PresentObjectId;
        public int Amount;
        public bool IsFirst;
    }

    /// <summary>The boosts that were in force.</summary>
    public sealed class BattleApiResponseBuffStatus
    {
        public bool IsStaminaInfinite;
        public bool IsDoubleReward;
    }

    /// <summary>A bonus that a skill gave to the result.</summary>
    public sealed class BattleApiResponseSkillEffects
    {
        public int EffectType;
        public int EffectRate;
        public string EffectText = null!;
    }

    /// <summary>A bonus that an event's bonus unit gave to the result.</summary>
    public sealed class BattleApiResponseTriggeredEffects
    {
        public int EffectType;
        public int EffectRate;
        public string EffectText = null!;
    }
}
