namespace Korvan;

/// <summary>Edits the player's nickname.</summary>
public sealed class ModalNicknameInput : TextInputWindow
{
    [Template("Prefabs/Modal/" + nameof(ModalNicknameInput))]
    private Node Layout() => Form("ニックネーム", maxLength: 10, fieldWidth: 496);
}
