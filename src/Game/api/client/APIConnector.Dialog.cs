namespace Korvan;

// Only a dialog's button ends a pause, so the client looks after that dialog until the player has answered it.
public sealed partial class APIConnector
{
    private Action? _openDialog;
    private Node? _dialog;

    private void OpenDialog(Action open)
    {
        _openDialog = open;
        var canvas = ModalBase.GetModalCanvas();
        var before = canvas.Children.ToHashSet();
        open();

        // A shut-down window stays in front of the dialog, which is then the newest child rather than the last.
        _dialog = canvas.Children.LastOrDefault(child => !before.Contains(child)) ?? canvas.Children[^1];
    }

    /// <summary>A change of scene destroys every window, and a loading panel that comes up later would take the dialog's taps.</summary>
    private void KeepDialogInReach()
    {
        if (_dialog.IsAlive())
        {
            if (_dialog.Parent!.Children[^1] != _dialog)
            {
                _dialog.SetAsLastSibling();
                ModalShutDown.KeepInFront();
            }
        }
        else if (_openDialog is not null)
        {
            OpenDialog(_openDialog);
        }
    }
}
