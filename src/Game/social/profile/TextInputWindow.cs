namespace Korvan;

/// <summary>
/// A window that edits one text of the profile. It sends only a real change, says why a text cannot be taken, and closes once the
/// server has taken it.
/// </summary>
public abstract class TextInputWindow : ModalBase
{
    private TextField _field = null!;
    private Node _note = null!;
    private Text _refusal = null!;
    private string _text = "";
    private Action<string, TextInputWindow>? onApply;

    /// <param name="onApply">Sends a changed text, and then has the window <see cref="Accept"/> it or <see cref="Refuse"/> it.</param>
    public void Init(string text, Action<string, TextInputWindow> onApply)
    {
        (_text, this.onApply) = (text, onApply);
        _field.Value = text;
    }

    public void Apply()
    {
        DropEmoji();
        if (APIConnector.Instance.IsConnecting)
        {
            return;
        }

        if (_field.Value == _text || onApply is null)
        {
            Accept();
        }
        else if (Rule.Refusal(_field.Value) is { } reason)
        {
            Refuse(reason);
        }
        else
        {
            onApply(_field.Value, this);
        }
    }

    public void Accept()
    {
        _text = _field.Value;
        CloseSe = SoundManager.SE.YesOk;
        Close();
    }

    /// <summary>Keeps the window open with what was typed, and says why it cannot be taken.</summary>
    public void Refuse(string reason)
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        _refusal.Value = reason;
        ShowRefusal(true);
    }

    protected abstract ProfileTextRule Rule { get; }

    protected override void OnCreated()
    {
        _field.EditEnded.Add(_ => DropEmoji());
        _field.Changed.Add(_ => ShowRefusal(false));
    }

    /// <param name="lines">How many lines the field shows; a field of several takes line breaks.</param>
    protected Node Form(float fieldWidth, int lines = 1)
    {
        var field = (lines == 1
                ? Kit.Field("InputField", Rule.Subject, fieldWidth, Rule.Longest, onSubmit: _ => Apply()).Height(56)
                : Kit.TextBox("InputField", Rule.Subject, fieldWidth, lines, Rule.Longest))
            .Bind(out _field);
        return Kit.Window(new WindowSize(fieldWidth + 128, 280 + field.SizeDelta.Y),
            Kit.TitleBar($"{Rule.Subject}変更"),
            Kit.Body(
                Kit.Label("Prompt", $"新しい{Rule.Subject}を入力してください。", Style.Message).Height(48),
                field,
                Ui.Layer("Remark",
                        Kit.Label("Note", $"{Rule.Limits}。ほかのプレイヤーにも公開されます。", Style.Caption).Stretch().Bind(out _note),
                        Kit.Label("Refusal", "", Style.Warning).Stretch().Inactive().Bind(out _refusal))
                    .Height(24).FlexibleWidth()),
            Kit.ButtonRow(
                Kit.SecondaryButton("CancelButton", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("ApplyButton", "決定", Apply)),
            Kit.CloseCorner());
    }

    private void ShowRefusal(bool isShown)
    {
        _refusal.Node.SetActive(isShown);
        _note.SetActive(!isShown);
    }

    private void DropEmoji() => _field.Value = new Regulation.UserInputText(_field.Value).text;
}
