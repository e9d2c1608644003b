namespace Korvan.Modal;

/// <summary>The settings window: three volumes and the stamina reminder. A change applies at once and goes into the preferences.</summary>
public sealed partial class ModalOption : ModalBase
{
    private VolumeSlider bgm = null!;
    private VolumeSlider se = null!;
    private VolumeSlider voice = null!;
    private Toggle staminaPush = null!;
    private Action? closeAction;

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    public static void Open(Node? other = null, Action? closeAction = null)
    {
        if (OpenOnce<ModalOption>(other: other) is { } window)
        {
            window.ShowSettings();
            window.closeAction = closeAction;
        }
    }

    // Nothing here is taken back on closing; the settings record puts each change into the preferences as it is made.
    public void OnChangeBGMSlider(float volume) => SoundManager.Instance.SetupBgmVolume(volume);

    public void OnChangeSESlider(float volume) => SoundManager.Instance.SetupSeVolume(volume);

    public void OnChangeVoiceSlider(float volume) => SoundManager.Instance.SetupVoiceVolume(volume);

    public void OnPointerUpSESlider() => SoundManager.PlaySe(SoundManager.SE.YesOk);

    public void OnPointerUpVoiceSlider() => SoundManager.Instance.PlayCheckVolume();

    public void OnToggleStaminaPush(bool isOn)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        Local.push_switch = isOn ? 1 : 0;
    }

    public override void Close()
    {
        closeAction?.Invoke();
        base.Close();
    }

    protected override void OnCloseAll()
    {
        Local.UserDataSave();
        base.OnCloseAll();
    }

    // The values go in before anything listens, so that opening changes no volume and makes no sound.
    private void ShowSettings()
    {
        bgm.SetVolume(Local.sound_bgm_val);
        se.SetVolume(Local.sound_se_val);
        voice.SetVolume(Local.sound_voice_val);
        staminaPush.IsOn = Local.push_switch == 1;

        bgm.onVolumeChanged.Subscribe(OnChangeBGMSlider).AddTo(this);
        se.onVolumeChanged.Subscribe(OnChangeSESlider).AddTo(this);
        se.onPointerUpFromHandle.Subscribe(_ => OnPointerUpSESlider()).AddTo(this);
        voice.onVolumeChanged.Subscribe(OnChangeVoiceSlider).AddTo(this);
        voice.onPointerUpFromHandle.Subscribe(_ => OnPointerUpVoiceSlider()).AddTo(this);
        staminaPush.Changed.Add(OnToggleStaminaPush);
    }
}
