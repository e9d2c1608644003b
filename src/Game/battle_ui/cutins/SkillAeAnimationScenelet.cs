/*
 * Runs one skill cut-in and reports when it is over. Play fills the bound texts and pictures,
 * starts the base animation and schedules the coloured effect through DelayPlayEffect. OnUpdate
 * then polls IsEnded, which waits for both the animation and the effect, and invokes the end
 * callback once. Band and effect both take their look from LookOf, so their colours agree. Reset
 * drops the callback, so it has to be set again before the next Play.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Skills;
using Korvan.AppBattle.UI;
using Korvan.Common.Effect;
using Korvan.Domain.MasterModel;

namespace Korvan.App;

/// <summary>
/// A skill cut-in: the unit, the skill's name and effect on a band in the colour of its kind, and then a flash of that colour.
/// </summary>
public sealed partial class SkillAeAnimationScenelet : AeAnimationScenelet
{
    private Image? _unitImage;
    private Image? _flippedUnitImage;
    private Image[] _bgImages = [];
    private Text _skillName = null!;
    private Text _skillDescription = null!;
    private AbstractEffectScenelet? m_effect;
    private Action? m_endCallback;
    private bool m_isPlaying;

    public static Sprite? GetBackgroundSprite(Skill skill) => BackgroundSprite(LookOf(skill.Master).Color);

    public void Play(int iUnitId, Skill iSkillData)
    {
        m_isPlaying = true;
        var picture = SpriteManager.GetCharaSkillSprite(iUnitId);
        // The layout binds just one of these two images, depending on the side, and the null one
        // is skipped.
        _unitImage?.Sprite = picture;
        _flippedUnitImage?.Sprite = picture;
        _skillName.Value = iSkillData.Name;
        _skillDescription.Value = iSkillData.EffectText;
        Array.ForEach(_bgImages, image => image.Sprite = GetBackgroundSprite(iSkillData));
        Play();
        // The wait is the inverse of the speed rate, so a rate of 2 brings the effect in after
        // half a second.
        StartRoutine(DelayPlayEffect(iSkillData, 1 / VfxConfig.PlaySkillCutinSpeedRate));
    }

    /// <summary>
    /// Decodes the cut-in's own pictures, and the colours of these skills, at the battle's start, so that no cut-in stalls the battle
    /// for the frame that first shows them.
    /// </summary>
    public void DecodeAhead(IEnumerable<ISkill> skills)
    {
        foreach (var image in Node.GetAllInChildren<Image>(includeInactive: true))
        {
            image.Sprite?.Texture.DecodeAhead();
        }

        // Skills that share a colour are decoded once: three damaging skills and a healing one
        // give only red and yellow.
        foreach (var color in skills.Select(skill => LookOf(skill).Color).Distinct())
        {
            BackgroundSprite(color)?.Texture.DecodeAhead();
            SkillCutinEffect.DecodeAhead(color);
        }
    }

    public IEnumerator DelayPlayEffect(Skill skill, float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayEffect(skill);
    }

    public void PlayEffect(Skill skill)
    {
        var middle = new Vector2(0.5f);
        m_effect = EffectSystem.Instance.PlayEffectInRectTransform(LookOf(skill.Master).Effect, Node, middle, middle, Vector2.Zero, Vector2.One);
        // Drawn first among the siblings, the effect lies behind the band and the unit.
        m_effect?.Node.SetAsFirstSibling();
    }

    public override void Reset()
    {
        (m_effect, m_endCallback, m_isPlaying) = (null, null, false);
        base.Reset();
    }

    public override bool IsEnded() => base.IsEnded() && !EffectSystem.Instance.IsPlaying(m_effect);

    public override void SetEndCallback(Action? iEndAction) => m_endCallback = iEndAction;

    protected override void OnUpdate()
    {
        // The flag is lowered before the callback runs, because the callback may call Reset or
        // start another cut-in. Lowering it afterwards would wipe out the flag that a new Play had
        // just raised.
        if (m_isPlaying && IsEnded())
        {
            m_isPlaying = false;
            m_endCallback?.Invoke();
        }
    }

    private static Sprite? BackgroundSprite(string color) => SpriteManager.GetSprite(SpriteManager.Atlas.BattleSkill, $"bg_color_{color}");

    /// <summary>
    /// The first match wins, so a skill that both strengthens and damages is green. One that
    /// matches nothing also gets the green band, but with EffectType.None.
    /// </summary>
    private static (string Color, EffectType Effect) LookOf(ISkill skill) => skill switch
    {
        _ when skill.IsBuff() => ("green", EffectType.SkillCutinBuff),
        _ when skill.IsDebuff() => ("blue", EffectType.SkillCutinDebuff),
        _ when skill.IsDamage() => ("red", EffectType.SkillCutinDamage),
        _ when skill.IsRecover() => ("yellow", EffectType.SkillCutinRecover),
        _ => ("green", EffectType.None),
    };
}
