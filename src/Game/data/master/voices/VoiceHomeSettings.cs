/*
 * Stores each unit's home screen voices and picks one by its position in GetFileNameList, so that
 * list and the HomeVoice values must keep the same order.
 */
namespace Korvan.Domain.MasterModel;

/// <summary>Each unit's voices on the home screen.</summary>
public sealed class VoiceHomeSettings : UnitVoiceTable<VoiceHomeSettings, VoiceHomeSettings.Data>
{
    public sealed class Data : UnitVoiceRow
    {
        public string MorningFileName = "";
        public string NightFileName = "";
        public string LateNightFileName = "";
        public string ToHomeFileName = "";
        public string HomeWaitFileName = "";
        public string TapCharactorFileName = "";

        /// <summary>
        /// Morning is index 0. A type before it or past the list's end gives an empty string, not
        /// an exception.
        /// </summary>
        public string GetByType(SoundManager.HomeVoice iType) =>
            GetFileNameList().ElementAtOrDefault(iType - SoundManager.HomeVoice.Morning) ?? "";

        /// <summary>The file names in the order of <see cref="SoundManager.HomeVoice"/>.</summary>
        public List<string> GetFileNameList() =>
            [MorningFileName, NightFileName, LateNightFileName, ToHomeFileName, HomeWaitFileName, TapCharactorFileName];
    }
}
