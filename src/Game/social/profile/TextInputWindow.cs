namespace Korvan;

/// <summary>A window that edits one line of the profile, and reports it only when it has really changed.</summary>
public abstract class TextInputWindow : ModalBase
{
    private TextField _field = null!;
    private string _text = "";
    private Action<string>? onApply;

    public void Init(string text, Action<string> onApply)
    {
        (_text, this.onApply) = (text, onApply);
        _field.Value = text;
    }

    public void Apply()
    {
        DropEmoji();
        if (_field.Value != "" && _field.Value != _text)
        {
            _text = _field.Value;
            onApply?.Invoke(_text);
        }

        CloseSe = SoundManager.SE.YesOk;
        Close();
    }

    protected override void OnCreated() => _field.EditEnded.Add(_ => DropEmoji());

    protected Node Form(string subject, int maxLength, float fieldWidth) =>
        Kit.Window(new WindowSize(fieldWidth + 128, 336),
            Kit.TitleBar($"{subject}変更"),
            Kit.Body(
                Kit.Label("Prompt", $"新しい{subject}を入力してください。", Style.Message).Height(48),
                Kit.Field("InputField", subject, fieldWidth, maxLength).Height(56).Bind(out _field),
                Kit.Label("Note", $"{maxLength}文字まで。ほかのプレイヤーにも公開されます。", Style.Caption)),
            Kit.ButtonRow(
                Kit.SecondaryButton("CancelButton", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("ApplyButton", "決定", Apply)),
            Kit.CloseCorner());

    private void DropEmoji() => _field.Value = new Regulation.UserInputText(_field.Value).text;
}
