namespace Korvan;

/// <summary>Says that the server is closed for maintenance, and until when. The only way on is the title.</summary>
public sealed partial class ModalMaintenance : ModalBase
{
    private Text _durationText = null!;
    private string _duration = "";

    public static void Open(string iDuration, Node? other = null)
    {
        if (OpenOnce<ModalMaintenance>(other: other) is { } window)
        {
            window._duration = iDuration;
            window._durationText.Value = "<color=#00487c>メンテナンス予定時間</color>\n" + window._duration;
        }
    }

    public void TouchButton()
    {
        SoundManager.Instance.SoundBgm.StopBgm();
        SceneTransition.Instance.ToTitle();
    }
}
