namespace Korvan;

/// <summary>A question with two buttons. After a yes it stays open until its caller closes it, unless told to close itself.</summary>
public partial class ModalSelectYesNo : ModalBase
{
    private const string PlainTemplate = "ModalSelectYesNo";
    private const string BigTemplate = "ModalSelectYesNoBig";
    private const string Yes = "はい";
    private const string No = "いいえ";

    private Text title = null!;
    private Text description = null!;
    private Image yesButton = null!;
    private Text GYesButtonText = null!;
    private Text GNoButtonText = null!;
    private Action? yesAct;
    private Action? noAct;

    /// <summary>Makes the yes button close the window after running its action.</summary>
    public bool isOnceExecuteYesAction { get; set; }

    public static ModalSelectYesNo Open(
        string? title, string? description, Action? onYes, Action? onNo = null, Node? other = null,
        Anchor alignment = Anchor.MiddleCenter, string yesLabel = Yes, string noLabel = No) =>
        Open<ModalSelectYesNo>(PlainTemplate, other).Fill(title, description, onYes, onNo, alignment, yesLabel, noLabel).Fitted();

    public static ModalSelectYesNo OpenBig(
        string? title, string? description, Action? onYes, Action? onNo = null, Node? other = null,
        Anchor alignment = Anchor.MiddleCenter, string yesLabel = Yes, string noLabel = No) =>
        Open<ModalSelectYesNo>(BigTemplate, other).Fill(title, description, onYes, onNo, alignment, yesLabel, noLabel)
            .Fitted(WindowSize.Small, WindowSize.Medium, WindowSize.Large);

    public static ModalSelectYesNo? OpenOnce(
        string? title, string? description, Action? onYes, Action? onNo = null, Node? other = null,
        Anchor alignment = Anchor.MiddleCenter) =>
        RefusesSecond(PlainTemplate) ? null : Open(title, description, onYes, onNo, other, alignment);

    public static ModalSelectYesNo? OpenOnceBig(
        string? title, string? description, Action? onYes, Action? onNo = null, Node? other = null,
        Anchor alignment = Anchor.MiddleCenter) =>
        RefusesSecond(BigTemplate) ? null : OpenBig(title, description, onYes, onNo, other, alignment);

    /// <summary>
    /// Lets the back key put the question aside, closing the window without either answer, where leaving things as they are is
    /// what a player who backs out expects: unsaved edits, say, that the no would throw away.
    /// </summary>
    public ModalSelectYesNo PutAsideByBackKey() => AnswerBackKey(PutAside);

    public void YesButton()
    {
        yesAct?.Invoke();
        if (!isOnceExecuteYesAction)
        {
            SoundManager.PlaySe(SoundManager.SE.YesOk);
            return;
        }

        (yesAct, noAct) = (null, null);
        CloseSe = SoundManager.SE.YesOk;
        base.Close();
    }

    public override void Close()
    {
        // Cleared first, because a no action may itself close the window.
        var onNo = noAct;
        (yesAct, noAct) = (null, null);
        onNo?.Invoke();
        base.Close();
    }

    private void PutAside()
    {
        (yesAct, noAct) = (null, null);
        base.Close();
    }

    private ModalSelectYesNo AnswerBackKey(Action? instead)
    {
        Window.GetAllInChildren<BackKey.Target>().ForEach(target => target.Instead = instead);
        return this;
    }

    private ModalSelectYesNo Fitted(params WindowSize[] sizes)
    {
        FitTo(description, sizes);
        return this;
    }

    private ModalSelectYesNo Fill(string? titleText, string? question, Action? onYes, Action? onNo, Anchor alignment, string yes, string no)
    {
        title.Value = titleText;
        title.Node.Parent!.SetActive(title.Value != "");
        (description.Value, description.Alignment) = (question, alignment);
        (GYesButtonText.Value, GNoButtonText.Value) = (yes, no);
        (yesAct, noAct) = (onYes, onNo);

        // The back key never answers no: a no action may throw away or give up what the player would keep.
        return AnswerBackKey(onNo is null ? null : static () => { });
    }
}
