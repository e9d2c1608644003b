namespace Korvan;

// Only a dialog's button ends a pause, so the client looks after that dialog until the player has answered it.
public sealed partial class APIConnector
{
    private Action? _openDialog;
    private Node? _dialog;

    private void OpenDialog(Action open)
    {
        _openDialog = open;
        open();
        _dialog = ModalBase.GetModalCanvas().Children[^1];
    }

    /// <summary>A change of scene destroys every window, and a loading panel that comes up later would take the dialog's taps.</summary>
    private void KeepDialogInReach()
    {
        if (_dialog.IsAlive())
        {
            if (_dialog.Parent!.Children[^1] != _dialog)
            {
                _dialog.SetAsLastSibling();
            }
        }
        else if (_openDialog is not null)
        {
            OpenDialog(_openDialog);
        }
    }
}
