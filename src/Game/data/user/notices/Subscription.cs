/*
 * Mirrors three subscription flags of a response into reactive properties, so that observers learn
 * of changes without polling.
 */
using Korvan.ApiBase.Response;

namespace Korvan.Domain.User;

/// <summary>The player's subscription and its daily stamina heal, as of the latest answer.</summary>
public sealed class Subscription
{
    public static Subscription Instance => UserDataStore.Kept<Subscription>();

    public ReactiveProperty<bool> CanUseHealStaminaOnceDay { get; } = new();

    public ReactiveProperty<bool> AlreadyUseHealStaminaOnceDay { get; } = new();

    public ReactiveProperty<bool> IsSubscription { get; } = new();

    public void ReflectionResponseData(JsonResponseBase response)
    {
        // The three are set one after another: an observer of this one runs while the other two
        // still hold the previous answer's values.
        CanUseHealStaminaOnceDay.Value = response.CanUseHealStaminaOnceDay;
        IsSubscription.Value = response.IsSubscription;
        AlreadyUseHealStaminaOnceDay.Value = response.AlreadyUseHealStaminaOnceDay;
    }
}
