using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Domain.MasterModel;

namespace Korvan.AppBattle.Skills;

/// <summary>One execution of a unit's skill. Each effect type has a class of its own.</summary>
public abstract partial class Skill
{
    private readonly Affiliation _Affiliation;
    private readonly SkillData _MasterData;
    private readonly UnitData _UnitData;
    private readonly int _SortieId;
    private float _EffectTime;
    private float _Timer;

    protected Skill(Cast cast)
    {
        var calculator = new SkillCalculator(cast.MasterData.SkillMaster);
        (_Affiliation, _MasterData, _UnitData, _SortieId) = cast;
        GetEffectRate = calculator.GetEffectRate(cast.MasterData.SkillLevel);
        _EffectTime = calculator.GetEffectTimeSecond(cast.MasterData.SkillLevel);
    }

    /// <summary>Whether it stays in effect after its execution, and so also reaches units that spawn later.</summary>
    public abstract bool IsContinue { get; }

    /// <summary>The icon shown while it lasts, if it has one.</summary>
    public Sprite? GetIconSprite => IconName is null ? null : SpriteManager.GetSprite(SpriteManager.Atlas.Battle, IconName);

    /// <summary>Its owner's side.</summary>
    public Affiliation Affiliation => _Affiliation;

    /// <summary>The side that it acts on.</summary>
    public Affiliation TargetSide =>
        GetTargetType1 != SkillTarget.OpposingSide ? Affiliation : Affiliation == Affiliation.Ally ? Affiliation.Enemy : Affiliation.Ally;

    public int SelfUnitId => Owner.UnitId;

    /// <summary>Its owner's slot.</summary>
    public int GetSortie => _SortieId;

    public bool IsPassive => _MasterData.IsPassive;

    public string Name => _MasterData.Name;

    /// <summary>The cut-in's line, with the rate in per cent to one decimal.</summary>
    public string EffectText => string.Format(Master.GetBattleEffectText(), float.Parse($"{GetEffectRate * 100:0.#}"));

    /// <summary>A skill without an effect time never ends.</summary>
    public bool IsEndedSkill => _EffectTime > 0 && _Timer >= _EffectTime;

    public float GetEffectRate { get; protected set; }

    public int GetEffectType => Master.GetEffectType();

    /// <summary>The side, as a number of <see cref="SkillTarget"/>.</summary>
    public int GetTargetType1 => Master.GetTargetType1();

    /// <summary>The selection, as a number of <see cref="SkillTarget"/>.</summary>
    public int GetTargetType2 => Master.GetTargetType2();

    /// <summary>The group, unit, style or series that the selection or the effect asks for.</summary>
    public int GetTargetType3 => Master.GetTargetType3();

    public int GetTargetRace => (Master as PassiveSkills.Data)?.TargetRace ?? 0;

    /// <summary>How many units a random or front-most selection takes.</summary>
    public int GetAmount => (Master as ActiveSkills.Data)?.TargetNum ?? 0;

    public bool IsDamage => Master.IsDamage();

    public bool IsBuff => Master.IsBuff();

    public bool IsDebuff => Master.IsDebuff();

    public bool IsRecover => Master.IsRecover();

    public bool IsExpUp => GetEffectType == SkillEffectType.ExpUp;

    protected virtual string? IconName => null;

    protected UnitData Owner => _UnitData;

    /// <summary>The slot that it was cast from.</summary>
    protected TeamUnit? OwnerSlot => Locator.Current.Resolve<ITeam>(Affiliation).Slots.FirstOrDefault(slot => slot.Index == GetSortie);

    internal ISkill Master => _MasterData.SkillMaster;

    public virtual void Exec(IReadOnlyList<UnitBase> units) => units.ForEach(unit => Exec(unit));

    public abstract void Exec(UnitBase unit);

    public virtual void End(IReadOnlyList<UnitBase> units) => units.ForEach(unit => unit.RemoveSkill(this));

    /// <summary>Whether a unit that spawns later falls under it.</summary>
    public virtual bool IsTarget(UnitBase unit)
    {
        var data = unit.unitData;
        return data.IsAlly == (TargetSide == Affiliation.Ally) && GetTargetType2 switch
        {
            SkillTarget.AtRandom or SkillTarget.FrontMost => false,
            SkillTarget.Self => data.UnitId == SelfUnitId,
            SkillTarget.Group => data.GroupId == GetTargetType3,
            SkillTarget.UnitId => data.UnitId == GetTargetType3,
            SkillTarget.BattleStyle => SkillTarget.BattleStyleOf(data) == GetTargetType3,
            SkillTarget.Series => SkillTarget.SeriesOf(data) == GetTargetType3,
            _ => true,
        };
    }

    public void Update(float deltaTime)
    {
        if (!IsEndedSkill)
        {
            UpdateExec(deltaTime);
        }
    }

    protected virtual void UpdateExec(float deltaTime) => _Timer += deltaTime;

    /// <summary>Who casts which skill from which slot.</summary>
    public readonly record struct Cast(Affiliation Affiliation, SkillData MasterData, UnitData UnitData, int SortieId);
}
