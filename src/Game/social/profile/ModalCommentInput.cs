namespace Korvan;

/// <summary>Edits the comment on the player's profile.</summary>
public sealed class ModalCommentInput : TextInputWindow
{
    [Template("Prefabs/Modal/" + nameof(ModalCommentInput))]
    private Node Layout() => Form("コメント", maxLength: 40, fieldWidth: 848);
}
