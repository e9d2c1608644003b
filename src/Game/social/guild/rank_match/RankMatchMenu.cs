/*
 * Shows the running season and the player's standing in it, and opens the windows for battle,
 * ranking and rewards. The owner passes the back action to Init and the season's data to
 * UpdateRankMatchInfo, which keeps the response and season for the tap handlers and fills the
 * view. OnStart links the reward badge to the shared RankMatchRewardBadge.
 */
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
    private RankMatchApiResponse.RankMatch _season = null!;

    public void Init(Action backAction) => _backAction = backAction;

    /// <summary>
    /// Must be called before OnStart and before any tap, because both read _season without a null
    /// check.
    /// </summary>
    public void UpdateRankMatchInfo(RankMatchApiResponse response, RankMatchApiResponse.RankMatch season)
    {
        SoundManager.PlaySe(SoundManager.SE.OpenModal);
        (_response, _season) = (response, season);
        _battleLimitText.Value = $"{_season.EndDate}まで";
        AsyncSpriteLoadHelper.AsyncRankMatchBannerSprite(_season.Image, _bannerImage);
        UpdateUserInfo();
    }

    protected override void OnStart() => SubscriveRewardBadge();

    private void UpdateUserInfo()
    {
        var (user, standing) = (_response.Data.User, _response.Data.MyRank);
        // A user may hold orbs of several seasons, so the entry is picked by id. Without one the
        // method stops and name, title, rank and figures stay as they were; limit and banner are
        // already set by then.
        if (user.GuildBattleRankMatchOrbs?.FirstOrDefault(each => each.RankMatchId == _season.RankMatchId) is not { } orbs)
        {
            return;
        }

        _userNameText.Value = user.Profile?.Nickname;
        _titleImage.ShowTitle(user.Profile?.Title?.Image);
        // The standing may be missing: the rank then gets a null range name, and the place below
        // reads just 位 without a number.
        _rank.Show(new RankRange(standing?.MyRankRangeName));
        _placeText.Value = $"{standing?.MyRank.ToStringComma()}位";
        (_orbText.Value, _winText.Value, _loseText.Value) = (orbs.Amount.ToStringComma(), orbs.WinCount.ToStringComma(), orbs.LoseCount.ToStringComma());
    }

    private void SubscriveRewardBadge()
    {
        // Compares this season's rewards first, so that the flag watched below is already about
        // them.
        RankMatchRewardBadge.Instance.Compare(_season.OrbRewards);
        // The badge follows the shared flag by itself, and AddTo ends the subscription together
        // with this component.
        Observable.EveryValueChanged(RankMatchRewardBadge.Instance, badge => badge.IsShowRankMatchRewardBadge)
            .Subscribe(_rewardBadge.SetActive).AddTo(this);
    }

    private void OnClickBack()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        _backAction?.Invoke();
    }

    /// <summary>
    /// The opponents come from the stored response, so the list opens without a new request.
    /// </summary>
    private void OnClickBattle() => ModalRankMatchUserList.Open(_response, _season);

    private void OnClickRanking() => ModalRankMatchRanking.Open(_season.RankMatchId);

    private void OnClickOrbReward()
    {
        // Hands the rewards to the shared badge before they are shown. Any change of the badge
        // arrives through the subscription, not from this method.
        RankMatchRewardBadge.Instance.SetRankMatchReward(_season.OrbRewards);
        ModalRankMatchOrbReward.Open(_season.OrbRewards);
    }

    private void OnClickResultReward() => ModalRankMatchResultReward.Open(_season.ResultRewards);
}
