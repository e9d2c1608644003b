/*
 * Makes the preferences impossible to write by putting a folder where their file belongs, and
 * follows the shut-down window that results. One test lets the game save a changed setting by
 * itself and checks that the window lies above another one; the other calls Prefs.Save around a
 * scene change and checks which scene is reached. Both allow the expected error before causing it,
 * end by tapping the window's OK, and remove the folder in a finally block.
 */
using Korvan.Driver;
using Korvan.LocalServer;

namespace Korvan.Tests;

using File = System.IO.File;

/// <summary>The shut-down window that an unwritable preferences file opens, while the game would move on to another scene.</summary>
public sealed class UnsavedPreferencesTests : GameFixture
{
    /// <summary>
    /// The opening words of the window's text; the test compares only this beginning.
    /// </summary>
    private const string Notice = "設定を保存できません。";

    public UnsavedPreferencesTests()
        : base(server: true) => LogIn();

    /// <summary>
    /// Each row holds a label, the seconds that a scene change has already run when the save fails,
    /// and the scene expected at the end. A lead of 0 means that no change is under way yet.
    /// </summary>
    public static TheoryData<string, float, string> Moments => new()
    {
        // Asked for behind the window: the game stays where it is.
        { "before the change", 0, "Home" },

        // Told while the screen was being covered: the window comes up over the next scene.
        { "while the screen is covered", 0.2f, "Mission" },
    };

    [Theory]
    [InlineData("a window opened after the failure", "ModalCommonMessage")]
    [InlineData("a request's error dialog, which the client keeps in reach, opened before it", "ModalCommonMessageBig")]
    public void Another_window_lies_beneath_the_shut_down_window_whenever_it_opened(string other, string window)
    {
        var file = Prefs.FilePath;
        AllowError($"{file} could not be written");
        var isDialog = other.Contains("dialog", StringComparison.Ordinal);
        if (isDialog)
        {
            // The server answers the next event request with this error, whose dialog has to be on
            // screen before the save fails.
            Server.Faults.Inject("Event", new Fault(FaultKind.Code) { Code = 100405, Message = "ことわり" });
            Api.EventApi.ConnectStart(null);
            WaitFor(Target.Text("ことわり"));
        }

        File.Delete(file);
        Directory.CreateDirectory(file);
        try
        {
            // Turns 0 into 1 and 1 into 0, so the setting really differs. No save is called here:
            // the game has to try it by itself during the run that follows.
            GlobalData.Get().localUserData.push_switch = 1 - GlobalData.Get().localUserData.push_switch;
            Run(1.1f);
            if (!isDialog)
            {
                ModalCommonMessage.Open("ログインボーナス", "1日目");
            }

            Run(1);
            // The other window is still there, yet its button cannot be tapped, because the
            // shut-down window covers it.
            Assert.NotNull(Node.Find($"{window}/WindowImage"));
            Assert.Throws<DriverException>(() => Tap($"{window}/ButtonOk"));
            Tap("ModalShutDown/ButtonOk");
            Assert.True(Application.IsQuitting);
        }
        finally
        {
            // Deletes only an empty folder, which also shows that nothing was written into it.
            Directory.Delete(file);
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_failure_told_around_a_scene_change_keeps_its_window_until_its_ok_ends_the_game(string moment, float lead, string scene)
    {
        var file = Prefs.FilePath;
        AllowError($"{file} could not be written");
        try
        {
            if (lead > 0)
            {
                SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Mission);
                Run(lead);
            }

            File.Delete(file);
            Directory.CreateDirectory(file);
            GlobalData.Get().localUserData.sound_se_val = 0.125f;
            Assert.False(Prefs.Save(), moment);
            // Without a lead this is the first request, made behind the window, and the game stays
            // on Home. With a lead, the change begun earlier carries on to Mission.
            SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Mission);
            Run(6);

            Assert.Equal((scene, false), (Scenes.Active.Name, Scenes.IsLoading));
            Assert.Contains(Texts, text => text.StartsWith(Notice, StringComparison.Ordinal));
            Tap("ModalShutDown/ButtonOk");
            Assert.True(Application.IsQuitting);
        }
        finally
        {
            Directory.Delete(file);
        }
    }
}
