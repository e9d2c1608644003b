namespace Korvan.Domain.MasterModel;

/// <summary>What each unit says on gaining a level.</summary>
public sealed class VoiceLevelUpSettings : UnitVoiceTable<VoiceLevelUpSettings, VoiceLevelUpSettings.Data>
{
    public sealed class Data : UnitVoiceRow
    {
        public string VoiceFileName = "";
    }
}
