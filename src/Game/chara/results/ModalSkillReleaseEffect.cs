/*
 * Announces an unlocked passive skill together with a line spoken by its unit. SetUp finds the
 * unit through the skill, writes the message and the line, plays the voice if there is one, and
 * leaves the portrait and intro to the base class.
 */
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Sound;

namespace Korvan;

/// <summary>Celebrates a passive skill's unlocking, with a word from its unit.</summary>
public sealed class ModalSkillReleaseEffect : GrowthResultWindow
{
    /// <summary>
    /// SetUp puts the unit's title line in {0} and the skill's name in {1}.
    /// </summary>
    private const string FORMAT_SYSTEM_MESSAGE = "{0}\nスキル「{1}」が\n開放されました。";

    private Text systemMessage = null!;
    private Text charaWord = null!;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalSkillReleaseEffect? Open(UnitPassiveSkill skill, bool autoPlay = true)
    {
        var window = OpenOnce<ModalSkillReleaseEffect>();
        window?.SetUp(skill, autoPlay);
        return window;
    }

    private void SetUp(UnitPassiveSkill skill, bool autoPlay)
    {
        var unit = UnitData.GetAlly(skill.UnitId);
        // Words are stored per unit group and may be missing: the window then opens with a null
        // line and without a voice.
        var words = UnitSkillUnlockWords.GetInstance().GetData(unit.GroupId, ignoreError: true);
        systemMessage.Value = string.Format(FORMAT_SYSTEM_MESSAGE, unit.TitleLine(), skill.Name);
        charaWord.Value = words?.GetWordWithShuffle();
        // This covers both missing words and words that name no voice file.
        if (!string.IsNullOrEmpty(words?.VoiceFileName))
        {
            SoundManager.Instance.SoundVoice.PlayVoice(new VoiceFile(words.VoiceFileName));
        }

        ShowPortrait(skill.UnitId, autoPlay);
    }

    [Template("Prefabs/Modal/ModalSkillReleaseEffect")]
    private Node Layout() =>
        ResultLayout("logo_skill_release", onPortrait: null,
            Kit.Message("SystemMessage").NoWrap().Bind(out systemMessage),
            Kit.Well("Word", Kit.Icon("talk", 40), Kit.Message("CharaWord").FontSize(20).Tint(Palette.DeepRose).Bind(out charaWord))
                .AsRow(Kit.Gap).Padding(Kit.Gap * 2, Kit.Gap).Height(104).FlexibleWidth());
}
