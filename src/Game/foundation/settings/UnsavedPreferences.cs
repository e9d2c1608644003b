namespace Korvan;

/// <summary>
/// Ends the game in the shut-down window when its preferences cannot be written: they hold the account and every setting, and play
/// that goes on without them is lost at the next start.
/// </summary>
public static class UnsavedPreferences
{
    /// <summary>Opens the window at each failure that the preferences report. The host calls it once the services run.</summary>
    public static void Watch() => Prefs.WriteFailed += failure => ModalShutDown.Open(NoticeOf(failure));

    /// <summary>The window's text: what failed, the file, what is left of it, and that the game ends.</summary>
    public static string NoticeOf(PrefsWriteFailure failure)
    {
        var kept = failure.Kept switch
        {
            PrefsKept.LastSave => "ファイルには前回保存できた設定が残っていますが、それ以降の変更は残りません。",
            PrefsKept.Nothing => "ファイルがなく、設定は何も残っていません。",
            _ => "ファイルの場所にフォルダーなど別のものがあり、設定は何も残っていません。",
        };
        return $"設定を保存できません。\n{failure.FilePath}\n{kept}\nゲームを続けられないため、アプリを終了します。";
    }
}
