using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Skills;
using Korvan.Common.Effect;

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

    private static readonly string[] Backgrounds = ["bg_color_green", "bg_color_blue", "bg_color_red", "bg_color_yellow"];

    public static Sprite? GetBackgroundSprite(Skill skill) =>
        SpriteManager.GetSprite(SpriteManager.Atlas.BattleSkill, LookOf(skill).Background);

    public void Play(int iUnitId, Skill iSkillData)
    {
        m_isPlaying = true;
        var picture = SpriteManager.GetCharaSkillSprite(iUnitId);
        _unitImage?.Sprite = picture;
        _flippedUnitImage?.Sprite = picture;
        _skillName.Value = iSkillData.Name;
        _skillDescription.Value = iSkillData.EffectText;
        Array.ForEach(_bgImages, image => image.Sprite = GetBackgroundSprite(iSkillData));
        Play();
        StartRoutine(DelayPlayEffect(iSkillData, 1 / VfxConfig.PlaySkillCutinSpeedRate));
    }

    /// <summary>Decodes the cut-in's own pictures at the battle's start, so that its first frame does not stall the battle.</summary>
    public void DecodeAhead()
    {
        foreach (var image in Node.GetAllInChildren<Image>(includeInactive: true))
        {
            image.Sprite?.Texture.DecodeAhead();
        }

        foreach (var name in Backgrounds)
        {
            SpriteManager.GetSprite(SpriteManager.Atlas.BattleSkill, name)?.Texture.DecodeAhead();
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
        m_effect = EffectSystem.Instance.PlayEffectInRectTransform(LookOf(skill).Effect, Node, middle, middle, Vector2.Zero, Vector2.One);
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
        if (m_isPlaying && IsEnded())
        {
            m_isPlaying = false;
            m_endCallback?.Invoke();
        }
    }

    private static (string Background, EffectType Effect) LookOf(Skill skill) => skill switch
    {
        { IsBuff: true } => (Backgrounds[0], EffectType.SkillCutinBuff),
        { IsDebuff: true } => (Backgrounds[1], EffectType.SkillCutinDebuff),
        { IsDamage: true } => (Backgrounds[2], EffectType.SkillCutinDamage),
        { IsRecover: true } => (Backgrounds[3], EffectType.SkillCutinRecover),
        _ => (Backgrounds[0], EffectType.None),
    };
}
