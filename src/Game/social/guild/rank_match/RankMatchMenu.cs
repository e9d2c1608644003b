using Korvan.Api.Response;
using Korvan.Domain.GuildBattle.RankMatch;
using Korvan.Modal;

namespace Korvan;

/// <summary>The guild scene's menu for the running season: the player's standing, and the ways to battle, ranking and rewards.</summary>
public sealed partial class RankMatchMenu : Component
{
    private Text _userNameText = null!;
    private RankView _rank = null!;
    private Text _placeText = null!;
    private Text _orbText = null!;
    private Text _winText = null!;
    private Text _loseText = null!;
    private Text _battleLimitText = null!;
    private Image _bannerImage = null!;
    private Image _titleImage = null!;
    private Node _rewardBadge = null!;
    private Action? _backAction;
    private RankMatchApiResponse _response = null!;

    private RankMatchApiResponse.RankMatch Season => _response.Data.RankMatch!;

    public void Init(Action backAction) => _backAction = backAction;

    public void UpdateRankMatchInfo(RankMatchApiResponse response)
    {
        SoundManager.PlaySe(SoundManager.SE.OpenModal);
        _response = response;
        _battleLimitText.Value = $"{Season.EndDate}まで";
        AsyncSpriteLoadHelper.AsyncRankMatchBannerSprite(Season.Image, _bannerImage);
        UpdateUserInfo();
    }

    protected override void OnStart() => SubscriveRewardBadge();

    private void UpdateUserInfo()
    {
        var (user, standing) = (_response.Data.User, _response.Data.MyRank);
        if (user.GuildBattleRankMatchOrbs?.FirstOrDefault(each => each.RankMatchId == Season.RankMatchId) is not { } orbs)
        {
            return;
        }

        _userNameText.Value = user.Profile?.Nickname;
        _titleImage.ShowTitle(user.Profile?.Title?.Image);
        _rank.Show(new RankRange(standing?.MyRankRangeName));
        _placeText.Value = $"{standing?.MyRank.ToStringComma()}位";
        (_orbText.Value, _winText.Value, _loseText.Value) = (orbs.Amount.ToStringComma(), orbs.WinCount.ToStringComma(), orbs.LoseCount.ToStringComma());
    }

    private void SubscriveRewardBadge()
    {
        RankMatchRewardBadge.Instance.Compare(Season.OrbRewards);
        Observable.EveryValueChanged(RankMatchRewardBadge.Instance, badge => badge.IsShowRankMatchRewardBadge)
            .Subscribe(_rewardBadge.SetActive).AddTo(this);
    }

    private void OnClickBack()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        _backAction?.Invoke();
    }

    private void OnClickBattle() => ModalRankMatchUserList.Open(_response);

    private void OnClickRanking() => ModalRankMatchRanking.Open(Season.RankMatchId);

    private void OnClickOrbReward()
    {
        RankMatchRewardBadge.Instance.SetRankMatchReward(Season.OrbRewards);
        ModalRankMatchOrbReward.Open(Season.OrbRewards);
    }

    private void OnClickResultReward() => ModalRankMatchResultReward.Open(Season.ResultRewards);
}
