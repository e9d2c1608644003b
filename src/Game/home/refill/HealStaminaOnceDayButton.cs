/*
 * Shows its button only to a subscriber who has not used the day's refill, and makes it pressable
 * only while the refill can be used. A press goes through Confirm and its dialog to Request, which
 * calls the server, and then to Complete, which only reports success; hiding the button is left to
 * the watched flags.
 */
using Korvan.Api;
using Korvan.Domain.User;
using Korvan.Modal;

namespace Korvan.Home;

/// <summary>Makes its button the subscriber's daily stamina refill.</summary>
public sealed class HealStaminaOnceDayButton : Component
{
    public void Show(bool isSubscription, bool canUseHealStaminaOnceDay, bool alreadyUseHealStaminaOnceDay)
    {
        Node.Require<Button>().Interactable = canUseHealStaminaOnceDay;
        Node.SetActive(isSubscription && !alreadyUseHealStaminaOnceDay);
    }

    protected override void OnStart() => Initialize();

    private static void Confirm() => ModalHealStaminaOnceDayConfirm.Open(Request);

    private static void Request() => UserApi.HealStaminaOnceDay(_ => Complete());

    private static void Complete() => ModalCommonMessage.OpenMin("回復完了", "回復が完了しました！");

    private void Initialize()
    {
        Node.Require<Button>().Clicked.Add(Confirm);
        var flags = Subscription.Instance;
        // Whichever flag changes, the button is redrawn from the current values of all three.
        Observable.Merge(flags.IsSubscription, flags.CanUseHealStaminaOnceDay, flags.AlreadyUseHealStaminaOnceDay)
            .Subscribe(_ =>
                Show(flags.IsSubscription.Value, flags.CanUseHealStaminaOnceDay.Value, flags.AlreadyUseHealStaminaOnceDay.Value))
            .AddTo(this);
    }
}
