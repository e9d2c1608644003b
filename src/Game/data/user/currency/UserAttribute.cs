namespace Korvan.Domain.User;

/// <summary>The stamina that quest battles cost.</summary>
public sealed class UserAttribute : HealBase
{
    public const float SHealInterval = 300;

    public static UserAttribute Instance => UserDataStore.UntilTitle<UserAttribute>();

    public ReactiveProperty<int> Stamina => Current;

    public ReactiveProperty<int> StaminaMax => Maximum;

    public override float HealInterval => SHealInterval;

    public void ReflectionResponseData(UserApiResponseUserAttribute? attribute)
    {
        if (attribute is not null)
        {
            Reflect(attribute.Stamina, attribute.CalcStaminaMax, attribute.LastHealTime);
        }
    }

    public void ReflectionStaminaMax(int staminaMax) => StaminaMax.Value = staminaMax;

    public bool CheckStaminaMax() => IsFull;

    /// <summary>The seconds until stamina is full; zero or less when it already is.</summary>
    public float GetMaxHealTimeToSecond() => HealInterval * (StaminaMax.Value - Stamina.Value) - GetLastHealDiffToSecond() % HealInterval;
}
