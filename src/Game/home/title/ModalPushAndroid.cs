/*
 * Lays out a small notice with a picture, a message about stamina and event notifications, and one
 * OK button that also answers the back key. AskForPermissions opens it and carries on to tap to
 * start without waiting for an answer.
 */
namespace Korvan;

/// <summary>Tells the player, once, that the game is going to send notifications.</summary>
public sealed class ModalPushAndroid : ModalBase
{
    /// <summary>
    /// The result is null when OpenOnce opens no window.
    /// </summary>
    public static ModalPushAndroid? Open(Node? other = null) => OpenOnce<ModalPushAndroid>(other: other);

    [Template("Prefabs/Modal/ModalPushAndroid")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("通知について"),
            Kit.Body(
                Ui.Row("Notice", Kit.Gap,
                    Kit.Picture("Guide", Kit.BuiltInSprite("ui/title/guide_with_letter")),
                    Kit.Message("Text", "スタミナの全回復や\nイベントの開催をお知らせします。\n\nスタミナの通知は「設定」から\nいつでも変更できます。").FontSize(21))
                .FlexibleWidth().FlexibleHeight()),
            Kit.PrimaryButton("ButtonClose", "OK").AnswersBackKey().Anchored(Anchor.LowerCenter, 0, 24),
            Kit.ButtonRow());
}
