/*
 * Checks sound playback by reading what the audio sources under the sound manager's node are
 * doing: which clips sound and how loud. Where a test needs known clips, Ship writes silent
 * two-second ones to a bundle and points Resources at it; the test then plays something, moves
 * time on with Run and compares Playing. The length of the clip matters, since some waits are
 * chosen to outlast it. The first test ships nothing, and the last drives the volume slider alone.
 */
using Korvan.Domain.MasterModel;
using Korvan.Sound;
using R3;

namespace Korvan.Tests;

using SE = SoundManager.SE;

public sealed class SoundTests : GameFixture
{
    // Two seconds of silence at four samples a second.
    private static readonly byte[] Wav =
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 4, 0, 0, 0, 8, 0, 0, 0, 2, 0, 16, 0,
        .. "data"u8, 16, 0, 0, 0, .. new byte[16],
    ];

    private static SoundManager Manager => SoundManager.Instance;

    /// <summary>
    /// The query runs again at each enumeration, so a test can move time on and ask anew.
    /// </summary>
    private static IEnumerable<(string Clip, float Volume)> Playing =>
        Manager.Node.GetAll<AudioSource>().Where(source => source.IsPlaying).Select(source => (source.Clip!.Name, source.Volume));

    [Fact]
    public void EveryTrackEffectAndTitleCallIsBuiltIn()
    {
        Assert.All(
            Enum.GetValues<SoundManager.BGM>().Select(music => $"tesvara_BGM_{(int)music:000}").Append(AppBattle.BgmPlayer.BossMusic),
            music => Assert.NotNull(SoundManager.LoadAudioClip($"Sounds/BGM/{music}")));
        Assert.All(
            VoiceSystemSettings.GetInstance().GetTitleCallList(),
            call => Assert.NotNull(SoundManager.LoadAudioClip(new VoiceFile(call.FileName).Path)));
        foreach (var effect in Enum.GetValues<SE>().Except([SE.GachaHighRare]))
        {
            // The last effect is cleared and a step run before the next is played, so that
            // Assert.Single counts the new one alone.
            Manager.ClearPoolAudioClip();
            Step();
            SoundManager.PlaySe(effect);
            Assert.Single(Playing);
        }
    }

    [Fact]
    public void ANewTrackStartsWhileTheOldOneFadesAndOutlivesASceneClear()
    {
        Ship("Sounds/BGM", "tesvara_BGM_001", "tesvara_BGM_002");
        Manager.SoundBgm.PlayBgm(SoundManager.BGM.Title);
        Manager.SoundBgm.PlayBgm(SoundManager.BGM.Map);
        Assert.True(Manager.SoundBgm.PlayBgm(SoundManager.BGM.Map));
        Run(0.25f);
        // A quarter of a second in, this source is below the full 0.5 and above silence, so a fade
        // is under way.
        Assert.InRange(Playing.First().Volume, 0.1f, 0.4f);

        Manager.ClearPoolAudioClip();
        // 3.25 seconds have now passed and the clip lasts two, so the track is heard only because
        // it loops.
        Run(3);
        Assert.Equal([("tesvara_BGM_002", 0.5f)], Playing);
    }

    [Fact]
    public void ATrackThatFollowsSilenceIsNotFadedOut()
    {
        Ship("Sounds/BGM", "first", "second");
        Manager.SoundBgm.PlayBgm("first");
        Manager.SoundBgm.StopBgm();
        Run(1);
        Assert.Empty(Playing);

        Manager.SoundBgm.PlayBgm("second");
        Run(1);
        Assert.Equal([("second", 0.5f)], Playing);
    }

    [Fact]
    public void AnEffectCutsOffItsOwnClipAndNoOther()
    {
        Ship("Sounds/SE", "tesvara_SE_011", "tesvara_SE_023");
        Manager.SetupSeVolume(0.75f);
        new[] { SE.GachaDoor, SE.BattleGoal, SE.Skill, SE.GachaHighRare }.ForEach(SoundManager.PlaySe);
        // Four effects over two shipped clips leave two sources, since an effect takes over from
        // its own clip.
        Assert.Equal(2, Playing.Count());

        Manager.SoundSe.StopSe(SE.GachaDoor);
        Assert.Equal([("tesvara_SE_011", 0.75f)], Playing);
    }

    [Fact]
    public void AVoiceIsNotRestartedAndAMissingOneReportsFailure()
    {
        Ship("Sounds/Voices", "hello");
        Domain.MasterModel.Units.GetInstance().LoadLocalData("""[{"UnitId":5},{"UnitId":6}]""");
        VoiceGachaSettings.GetInstance().LoadLocalData("""[{"UnitId":5,"VoiceFileName":"hello"}]""");
        var voices = Manager.SoundVoice;
        // Unit 5 has a voice row, unit 6 has none and 0 is no unit; the last two give an empty
        // path.
        Assert.Equal(["Sounds/Voices/hello", "", ""], new[] { 5, 6, 0 }.Select(voices.PlayGachaVoice));
        Run(1.5f);
        voices.PlayVoice(new VoiceFile("hello"));
        // A voice restarted at 1.5 seconds would sound until 3.5; at 2.5 there is silence, so the
        // second call left the first playing.
        Run(1);
        Assert.Empty(Playing);

        var outcomes = new List<bool>();
        voices.DownloadGachaVoice(5, () => outcomes.Add(true), () => outcomes.Add(false));
        voices.DownloadGachaVoice(6, () => outcomes.Add(true), () => outcomes.Add(false));
        Assert.Equal([true, false], outcomes);
    }

    [Fact]
    public void TheVolumeSliderReportsItsButtonsAndEachRelease()
    {
        Show(Ui.Part<VolumeSlider>().Bind(out VolumeSlider slider));
        var (volumes, releases) = (new List<float>(), 0);
        slider.onVolumeChanged.Subscribe(volumes.Add);
        slider.onPointerUpFromHandle.Subscribe(_ => releases++);
        Tap("MaxVolumeButton");
        Tap("MinVolumeButton");
        Play("drag Slider 40 0");

        // Only the first two values are compared, because the drag adds its own after the two
        // buttons.
        Assert.Equal([1, 0], volumes.Take(2));
        Assert.Equal(1, releases);
    }

    private static void Ship(string folder, params string[] clips)
    {
        var root = Device.Folder("resources");
        var bundle = BundleWriter.Write([.. clips.Select(clip => new BundleEntry(clip, AssetKind.Audio, Wav))]);
        AtomicFile.Write(Path.Combine(root, Resources.FileOf(folder)), bundle);
        Resources.UseRoot(root);
    }
}
