/*
 * Maps effect types to template names and loads the templates into a table that the caller owns.
 * The loader is a coroutine, so nothing is loaded until it is run.
 */
namespace Korvan.Common.Effect;

/// <summary>Names the template of each battle effect.</summary>
public static class ConfigEffectObject
{
    public const string PREFIX_RESOURCE_PATH = "Prefabs/Effect/";

    private static readonly Dictionary<EffectType, string> TemplateNames = new()
    {
        [EffectType.UnitEnter] = "Login_Effect",
        [EffectType.UnitExit] = "Logout_Effect",
        [EffectType.Damage] = "Hit_Effect",
        [EffectType.FallDown] = "FallDown_Effect",
        [EffectType.Avoid] = "AvoidEffect",
        [EffectType.SkillCutinBuff] = "SkillCutinBuffEffect",
        [EffectType.SkillCutinDebuff] = "SkillCutinDebuffEffect",
        [EffectType.SkillCutinDamage] = "SkillCutinDamageEffect",
        [EffectType.SkillCutinRecover] = "SkillCutinRecoverEffect",
        [EffectType.CostLevelUpStart] = "CostLevelUpStart_Effect",
        [EffectType.CostLevelUpMove] = "CostLevelUpMove_Effect",
        [EffectType.CostLevelUpEnd] = "CostLevelUpEnd_Effect",
    };

    public static IEnumerator LoadBattleEffectResourceAsync(Dictionary<EffectType, Template?> table)
    {
        // Existing entries for these types are replaced and others are left alone. Damage, for
        // example, loads "Prefabs/Effect/Hit_Effect". A type without a name here gets no entry.
        foreach (var (type, name) in TemplateNames)
        {
            table[type] = Templates.Load(PREFIX_RESOURCE_PATH + name);
        }

        // The loads all happen in one step before this, so the routine takes up a single frame's
        // wait.
        yield return null;
    }
}
