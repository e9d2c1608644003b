/*
 * Checks that changes to the settings record reach the preferences file by the end of the frame,
 * and that the game shuts down when they cannot. The first test sets random members through
 * reflection and compares the file with one written by a full save. The second blocks the file's
 * path and follows the closing window to the end.
 */
using System.Reflection;
using CsCheck;

namespace Korvan.Tests;

using File = System.IO.File;

/// <summary>The settings record as the screens change it: on the disk by the end of the frame, and the game ended when it cannot be.</summary>
public sealed class SettingsRecordTests : GameFixture
{
    // The account's identity lives in the player record, and the flows that make or take over an account write it.
    private static readonly string[] Identity = ["user_id", "uuid", "uuid_check"];

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    [Fact]
    public void Whatever_is_set_on_any_member_of_the_record_is_on_the_disk_at_the_end_of_the_frame_as_a_save_of_the_record_would_write_it()
    {
        // Found rather than listed, so that a member added later is held to the same rule.
        var members = typeof(LocalUserDataController).GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true } && !Identity.Contains(member.Name))
            .Where(member => TypeOf(member) is var type && (type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string)))
            .ToArray();
        // Guards the search by reflection: if the filters stopped finding the record's members,
        // this fails first.
        Assert.Contains(members, member => member.Name == "today_news_view");
        Local.Save();

        Gen.Select(Gen.Int[0, members.Length - 1], Gen.Int[-3, 40]).Array[1, 24].Sample(
            changes =>
            {
                foreach (var (index, seed) in changes)
                {
                    Set(members[index], seed);
                }

                Step();
                // Read before the explicit save below, which writes the whole record. Equal bytes
                // mean that the frame's own save had missed nothing.
                var written = File.ReadAllBytes(Prefs.FilePath);
                Local.UserDataSave();
                Assert.True(Prefs.Save());
                Assert.Equal(written, File.ReadAllBytes(Prefs.FilePath));
            },
            iter: 80,
            threads: 1,
            print: changes => string.Join(", ", changes.Select(change => $"{members[change.Item1].Name} from {change.Item2}")));

        // One seed serves each type: 10 gives 10, 0.25, true or "10". The same member may be set
        // several times in a run, and the last value must win.
        static void Set(MemberInfo member, int seed)
        {
            var type = TypeOf(member);
            object value = type == typeof(int) ? seed
                : type == typeof(float) ? seed / 40f
                : type == typeof(bool) ? seed % 2 == 0
                : seed < 0 ? "" : $"{seed}";
            (member switch
            {
                FieldInfo field => (Action)(() => field.SetValue(Local, value)),
                _ => () => ((PropertyInfo)member).SetValue(Local, value),
            })();
        }

        // The cast relies on the first filter having let only fields and properties through.
        static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
    }

    [Fact]
    public void A_setting_that_cannot_be_written_ends_the_game_in_the_shut_down_window_that_names_the_file_and_what_is_left_of_it()
    {
        Local.Save();
        var file = Prefs.FilePath;
        AllowError($"{file} could not be written");

        File.Delete(file);
        // A folder in the file's place makes the write fail, and the old settings are already
        // deleted, which is why the notice says nothing is left.
        Directory.CreateDirectory(file);
        // The change is what triggers the write; the run after it gives the window time to open.
        Local.sound_bgm_val = 0.25f;
        Run(1.1f);

        var notice = $"設定を保存できません。\n{file}\nファイルの場所にフォルダーなど別のものがあり、設定は何も残っていません。\n"
            + "ゲームを続けられないため、アプリを終了します。";
        Assert.Contains(notice, Texts);
        // The game must wait for the player's OK before it quits.
        Assert.False(Application.IsQuitting);
        Tap("ModalShutDown/ButtonOk");
        Assert.True(Application.IsQuitting);
        // The game must leave alone what stands in the file's place; the test then removes it,
        // which works only while the folder is empty.
        Assert.True(Directory.Exists(file));
        Directory.Delete(file);
    }
}
