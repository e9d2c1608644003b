/*
 * Gives TextInputWindow the nickname rule and a form with a single line.
 */
namespace Korvan;

/// <summary>Edits the player's nickname.</summary>
public sealed class ModalNicknameInput : TextInputWindow
{
    protected override ProfileTextRule Rule => ProfileTextRule.Nickname;

    [Template("Prefabs/Modal/" + nameof(ModalNicknameInput))]
    private Node Layout() => Form(fieldWidth: 496);
}
