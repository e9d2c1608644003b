namespace Korvan.Domain.MasterModel;

/// <summary>What each unit says when it is drawn.</summary>
public sealed class VoiceGachaSettings : UnitVoiceTable<VoiceGachaSettings, VoiceGachaSettings.Data>
{
    public sealed class Data : UnitVoiceRow
    {
        public string VoiceFileName = "";
    }
}
