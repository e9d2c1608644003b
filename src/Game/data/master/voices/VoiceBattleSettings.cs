/*
 * Stores the file names of each unit's battle voices and hands them out singly by type or together
 * as a dictionary. A unit's row is reached through the lookup that UnitVoiceTable provides.
 * GetByType also covers Win and Lose, which GetFileNameDic leaves out, so a new voice heard during
 * the battle has to be added to both methods.
 */
namespace Korvan.Domain.MasterModel;

/// <summary>Each unit's voices in battle.</summary>
public sealed class VoiceBattleSettings : UnitVoiceTable<VoiceBattleSettings, VoiceBattleSettings.Data>
{
    public sealed class Data : UnitVoiceRow
    {
        public string SpawnFileName = "";
        public string AttackFileName = "";
        public string DamageFileName = "";
        public string FallFileName = "";
        public string SkillFileName = "";
        public string WinFileName = "";
        public string LoseFileName = "";

        /// <summary>
        /// A type with no arm here gives the empty string, the same answer as for a unit that is
        /// silent there.
        /// </summary>
        public string GetByType(SoundManager.BattleVoice iType) => iType switch
        {
            SoundManager.BattleVoice.Win => WinFileName,
            SoundManager.BattleVoice.Lose => LoseFileName,
            SoundManager.BattleVoice.Spawn => SpawnFileName,
            SoundManager.BattleVoice.Attack => AttackFileName,
            SoundManager.BattleVoice.Damage => DamageFileName,
            SoundManager.BattleVoice.Fall => FallFileName,
            SoundManager.BattleVoice.Skill => SkillFileName,
            _ => "",
        };

        /// <summary>The voices heard while the battle runs, so without those of its outcome.</summary>
        public Dictionary<SoundManager.BattleVoice, string> GetFileNameDic() => new()
        {
            [SoundManager.BattleVoice.Spawn] = SpawnFileName,
            [SoundManager.BattleVoice.Attack] = AttackFileName,
            [SoundManager.BattleVoice.Damage] = DamageFileName,
            [SoundManager.BattleVoice.Fall] = FallFileName,
            [SoundManager.BattleVoice.Skill] = SkillFileName,
        };
    }
}
