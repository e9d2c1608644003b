namespace Korvan.Domain.User;

/// <summary>The player's currencies. Where paid and free diamonds together pass the cap, the free ones give way.</summary>
public sealed class Wallet
{
    public const uint FRIEND_PT_MAX = 9999999;

    /// <summary>The diamonds that one refill of guild battle points costs.</summary>
    public const uint HEAL_BATTLE_POINT_COST = 10;

    public static Wallet Instance => UserDataStore.UntilTitle<Wallet>();

    public static uint DIAMOND_MAX => (uint)HoldingCaps.Current.Diamond;

    public static uint PRIZETOKEN_MAX => (uint)HoldingCaps.Current.PrizeToken;

    public ReactiveProperty<uint> FreeDiamond { get; } = new();

    public ReactiveProperty<uint> PaidDiamond { get; } = new();

    public ReactiveProperty<uint> PrizeToken { get; } = new();

    public ReactiveProperty<uint> FriendPoint { get; } = new();

    public int Diamond => (int)(PaidDiamond.Value + FreeDiamond.Value);

    public void ReflectionResponseData(UserApiResponseWallet? wallet)
    {
        if (wallet is null)
        {
            return;
        }

        SetPaidDiamond(wallet.PaidDiamond);
        SetFreeDiamond(wallet.FreeDiamond);
        SetPrizeToken(wallet.PrizeToken);
        SetFriendPoint(wallet.FriendPoint);
    }

    public void SetPaidDiamond(uint value)
    {
        Store(PaidDiamond, value, DIAMOND_MAX);
        SetFreeDiamond(FreeDiamond.Value);
    }

    public void SetFreeDiamond(uint value) => Store(FreeDiamond, value, DIAMOND_MAX - Math.Min(PaidDiamond.Value, DIAMOND_MAX));

    public void SetPrizeToken(uint value) => Store(PrizeToken, value, PRIZETOKEN_MAX);

    public void SetFriendPoint(uint value) => Store(FriendPoint, value, FRIEND_PT_MAX);

    public void AddPaidDiamond(int amount) => Add(PaidDiamond, amount, SetPaidDiamond);

    public void AddFreeDiamond(int amount) => Add(FreeDiamond, amount, SetFreeDiamond);

    public void AddPrizeToken(int amount) => Add(PrizeToken, amount, SetPrizeToken);

    public void AddFriendPoint(int amount) => Add(FriendPoint, amount, SetFriendPoint);

    /// <summary>Takes the price from the paid diamonds first. False, with nothing taken, when it cannot be paid.</summary>
    public bool PayDiamond(int iPay)
    {
        if (iPay < 0 || iPay > Diamond)
        {
            return false;
        }

        var fromPaid = Math.Min((uint)iPay, PaidDiamond.Value);
        PaidDiamond.Value -= fromPaid;
        FreeDiamond.Value -= (uint)iPay - fromPaid;
        return true;
    }

    /// <summary>Whether that many diamonds may be bought. Reaching the cap exactly is already refused.</summary>
    public bool IsAddOK(int iAddDiamond) => Diamond + iAddDiamond < DIAMOND_MAX;

    private static void Store(ReactiveProperty<uint> currency, uint value, uint cap)
    {
        currency.Value = value;
        if (value > cap)
        {
            currency.Value = cap;
        }
    }

    private static void Add(ReactiveProperty<uint> currency, int amount, Action<uint> set)
    {
        if (amount >= 0)
        {
            set(currency.Value + (uint)amount);
        }
    }
}
