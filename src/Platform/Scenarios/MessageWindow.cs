namespace Korvan.Platform;

/// <summary>Shows the speaker's name and types out the current page. A subclass's layout binds the parts.</summary>
public class MessageWindow : Component
{
    protected Text _text = null!;
    protected Text? _nameText;

    /// <summary>Shown once the page is typed and waits for a tap.</summary>
    protected Node? _waitIcon;

    public ScenarioEngine Engine => Node.GetInParent<ScenarioEngine>(includeInactive: true)!;

    public int LetterCount => _text.PlainValue.Length;

    public virtual void Clear()
    {
        _text.Value = "";
        _nameText?.Value = "";
    }

    public virtual void OnTextChanged(MessageWindow window)
    {
        _text.Value = Engine.Page.Text;
        _nameText?.Value = Engine.Speaker?.Name;
    }

    public void Reveal(int letters)
    {
        _text.VisibleLetters = letters;
        _waitIcon?.SetActive(letters >= LetterCount);
    }
}
