/*
 * Asks the player to confirm the refill and runs the caller's action after the apply button has
 * closed the window. Open attaches the action to that button, and OnStart puts the player's
 * maximum stamina into the question. Cancelling closes the window without running the action.
 */
using Korvan.Domain.User;

namespace Korvan.Modal;

/// <summary>Asks before the day's one stamina refill is spent.</summary>
public sealed class ModalHealStaminaOnceDayConfirm : ModalBase
{
    private const string Question = "1日に1回だけ、\nスタミナを最大値分の{0}\n回復することができます。\n\n回復を行いますか？";

    private Text message = null!;
    private Button applyButton = null!;

    public static void Open(Action? onApply)
    {
        var window = OpenOnce<ModalHealStaminaOnceDayConfirm>();
        // When OpenOnce returns null, no handler is added, so the action of that call is dropped.
        window?.applyButton.Clicked.Add(() =>
        {
            // Closed first, because a window refuses to close while a request is on its way.
            window.applyButton.Interactable = false;
            // Set before Close, so that a confirmed refill closes with the YesOk sound.
            window.CloseSe = SoundManager.SE.YesOk;
            window.Close();
            onApply?.Invoke();
        });
    }

    protected override void OnStart() => message.Value = string.Format(Question, UserAttribute.Instance.StaminaMax.Value);

    [Template("Prefabs/Modal/ModalHealStaminaOnceDayConfirm")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("スタミナ回復"),
            Kit.Body(
                Ui.Row("Content", Kit.Gap,
                    Ui.Node("Potion", Kit.Rays(220), MenuScreen.Emblem("refill", 128)).Size(200),
                    Kit.Message("Message").Bind(out message)).FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonCancel", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("ButtonApply", "回復する").Bind(out applyButton)),
            Kit.CloseCorner());
}
