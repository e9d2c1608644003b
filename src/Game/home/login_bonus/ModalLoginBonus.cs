/*
 * Shows the reward sheet of one login bonus and stamps the reward just received. The static open
 * creates the window, stores the close action and calls init, which places the icons and marks the
 * earlier ones as received. Today's icon is kept in _nowRewardIcon until FinishOpenAnimation, so
 * that its stamp is played when the window has finished opening. The close action runs from
 * OnCloseAll.
 */
using Korvan.Common.Icon;
using Korvan.Sound;
using static Korvan.Api.Response.LoginApiResponse.LoginApiResponseData;

namespace Korvan;

/// <summary>One series of login bonuses: its sheet of rewards, with today's being stamped.</summary>
public sealed class ModalLoginBonus : ModalBase
{
    private const string IconPath = "prefabs/LoginBonus/LoginBonusRewardIcon";

    private Image _loginBonusBgImage = null!;
    private Node _loginBonusImageParent = null!;
    private RewardIcon? _nowRewardIcon;
    private Action? _closeAction;

    public enum BonusType
    {
        初心者ログボ = 100,
        イベントログボ = 200,
        月替わりログボ = 300,
    }

    public static ModalLoginBonus open(LoginApiResponseBonus iLoginBonusData, Action? iCloseAction, Node? iOther = null)
    {
        Debug.Log("ログインモーダル");
        var window = Open<ModalLoginBonus>(other: iOther);
        window._closeAction = iCloseAction;
        window.init(iLoginBonusData);
        return window;
    }

    public override void FinishOpenAnimation()
    {
        base.FinishOpenAnimation();
        // Null when today's number has no reward on the sheet, and then nothing is stamped.
        _nowRewardIcon?.ShowGetAnimation();
    }

    protected override void OnCloseAll() => _closeAction?.Invoke();

    [Template(IconPath)]
    private static Node IconLayout() => Kit.RewardIcon("LoginBonusRewardIcon");

    private void init(LoginApiResponseBonus bonus)
    {
        Debug.Log("ログインモーダル 初期化");
        var sheet = "loginbonus_bg_" + bonus.BannerId;
        AsyncSpriteLoader.AsyncGetSprite(SpriteManager.Atlas.LoginBonusBg, sheet, sheet, _loginBonusBgImage);

        // SequenceNum counts from 1 and the list from 0. For a SequenceNum of 3, today is 2: icons
        // 0 and 1 are shown as received and icon 2 waits for its animation.
        var today = bonus.Rewarded.SequenceNum - 1;
        // ToList makes each icon once. Select alone would run PlaceIcon again for every pass over
        // the sequence below and put duplicates on the sheet.
        var icons = bonus.Rewards.Select(PlaceIcon).ToList();
        icons.Take(today).ForEach(icon => icon.ShowGet());
        _nowRewardIcon = icons.ElementAtOrDefault(today);

        // The enum serves this log line only, and a type without a name in it is logged as its
        // number.
        Debug.Log($"{(BonusType)bonus.LoginBonusType}");
        SoundManager.Instance.SoundVoice.PlayVoice(new VoiceFile(bonus.Rewarded.VoiceFileName));
        AnalyticsLogsSender.LoginBonus(bonus.LoginBonusId, bonus.Rewarded.SequenceNum);
    }

    private RewardIcon PlaceIcon(LoginApiResponseBonus.LoginApiResponseReward reward)
    {
        var icon = ScenodeManager.LoadScenode(IconPath)!.Instantiate<RewardIcon>(_loginBonusImageParent);
        // The reward's scale is a percentage applied on top of the template's own, so 50 halves
        // the icon and 100 leaves it as it is.
        icon.Node.At(reward.PosX, reward.PosY).Scale *= reward.Scale / 100f;
        icon.SetData(reward.RewardType, reward.RewardId, reward.RewardAmount, reward.IsDisplayAmountText, reward.AmountTextColor);
        icon.Show();
        return icon;
    }

    [Template("Prefabs/Modal/ModalLoginBonus")]
    private Node Layout() =>
        Kit.BareWindow(
            Kit.Panel("Sheet",
                Kit.Picture("Picture").Stretch(8).Bind(out _loginBonusBgImage),
                Ui.Layer("Calendar").Bind(out _loginBonusImageParent)).Size(1008, 544).At(0, 28),
            Kit.PrimaryButton("ButtonClose", "OK").AnswersBackKey().Anchored(Anchor.LowerCenter, 0, 16));
}
