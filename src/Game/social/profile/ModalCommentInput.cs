namespace Korvan;

/// <summary>Edits the comment on the player's profile, which may run to several lines.</summary>
public sealed class ModalCommentInput : TextInputWindow
{
    protected override ProfileTextRule Rule => ProfileTextRule.Comment;

    [Template("Prefabs/Modal/" + nameof(ModalCommentInput))]
    private Node Layout() => Form(fieldWidth: 848, lines: Rule.Lines);
}
