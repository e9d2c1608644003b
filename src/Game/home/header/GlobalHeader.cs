/*
 * Keeps the nickname and the diamond total in the header up to date through subscriptions made
 * once in OnStart, and opens the shop from the plus button. Stamina and battle points look after
 * themselves in their own components.
 */
using Korvan.Domain.User;

namespace Korvan.GlobalHeader;

/// <summary>The band at the top of the menu scenes: nickname, stamina, guild battle points and diamonds.</summary>
public sealed partial class GlobalHeader : SingletonScenelet<GlobalHeader>
{
    private Text _playerNameText = null!;
    private Text _diamondText = null!;

    public void TouchButtonShopModal()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Shop);
    }

    public void UpdatePlayerName(string name) => _playerNameText.Value = name;

    protected override void OnStart() => SetSubscribes();

    private void SetSubscribes()
    {
        Observable.EveryValueChanged(Profile.Instance, profile => profile.Nickname).Subscribe(UpdatePlayerName).AddTo(this);
        // Free and paid diamonds are shown as one sum, renewed when either changes: 1200 free and
        // 300 paid make 1500.
        Wallet.Instance.FreeDiamond.CombineLatest(Wallet.Instance.PaidDiamond, (free, paid) => free + paid)
            .Subscribe(total => _diamondText.Value = total.ToStringComma()).AddTo(this);
    }
}
