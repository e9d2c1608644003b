namespace Korvan.Domain.MasterModel;

/// <summary>What each unit says when its level cap is raised.</summary>
public sealed class VoiceOverLimitSettings : UnitVoiceTable<VoiceOverLimitSettings, VoiceOverLimitSettings.Data>
{
    public sealed class Data : UnitVoiceRow
    {
        public string VoiceFileName = "";
    }
}
