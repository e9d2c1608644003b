namespace Korvan.Desktop;

/// <summary>
/// What the start-refusal box tells a player first, in the game's own language: what is wrong, the file or folder at fault on a line of
/// its own, and what to do. The technical line follows it.
/// </summary>
public static class StartNotice
{
    public static string Preferences(string path) => Lines(
        "この端末のセーブデータ（prefs.json）を読み込めません。",
        path,
        "アカウントが入っているため、ファイルはそのまま残してあります。",
        "バックアップがあれば、それに戻してください。",
        "最初から始めるときは、このファイルを別の場所へ移してください。");

    /// <param name="path">The settings file at fault; null where none is.</param>
    public static string Settings(string? path) => path switch
    {
        null => Lines("ゲームの設定を読み込めません。", "ゲームを入れ直してください。"),
        _ when path == Engine.Settings.ShippedPath => Lines("ゲームに付いている設定ファイルが壊れています。", path, "ゲームを入れ直してください。"),
        _ => Lines(
            "指定された設定ファイルを使えません。",
            path,
            "中身を元に戻すか、--settings でのこの指定をやめてください。"),
    };

    public static string DataFolder(string path) => Lines(
        "セーブデータのフォルダーに書き込めません。",
        path,
        "書き込めるようにするか、途中にあるファイルを取り除いてください。",
        "別のフォルダーを使うときは、--data でそれを指定してください。");

    public static string FolderInUse(string path) => Lines(
        "このゲームはすでに起動していて、同じセーブデータを使っています。",
        path,
        "先に起動したほうを終了してから、もう一度始めてください。");

    public static string NoFont(string family) => Lines(
        "日本語のフォントが入っていません。",
        $"「{family}」をインストールしてください（Debian では fonts-mplus）。");

    public static string NoContent() => Lines("ゲームのデータが見つかりません。", "ゲームを入れ直してください。");

    public static string NoWindow() => Lines("ゲームの画面を開けません。", "画面の設定とドライバーを確かめてください。");

    public static string NoDisplay() => Lines("ゲームを映す画面が見つかりません。");

    /// <summary>What the box says first of a refusal that names nothing of its own to the player.</summary>
    public static string Unnamed() => Lines("ゲームを始める準備ができませんでした。", "下の内容を確かめてから、もう一度起動してください。");

    private static string Lines(params string[] lines) => string.Join('\n', lines);
}
