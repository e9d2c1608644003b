namespace Korvan.Platform;

/// <summary>Holds the message windows as its children, of which one is shown at a time.</summary>
public class MessageWindowManager : Component
{
    private MessageWindow? _current;

    /// <summary>Raised when a page opens in another window than the page before.</summary>
    public event Action? CurrentWindowChanged;

    /// <summary>Shows the window of that name, or the first when there is none.</summary>
    public MessageWindow Open(string name)
    {
        var window = (Node.Child(name) ?? Node.Children[0]).Require<MessageWindow>();
        window.Node.SetActive(true);
        if (window != _current)
        {
            _current = window;
            CurrentWindowChanged?.Invoke();
        }

        return window;
    }
}
