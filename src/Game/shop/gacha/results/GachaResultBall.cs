using Korvan.Chara;
using Korvan.Common.UI;
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>One result: a ball that bursts into its unit, marked as new, as an over-limit step or as prize tokens.</summary>
public sealed partial class GachaResultBall : Component
{
    public const string TemplatePath = "Prefabs/Gacha/GachaResultBall";

    private const float SwellTime = 0.2f;
    private const float FlipTime = 0.1f;

    private readonly Template _promotionEffect = Template.Of<GachaPromotionEffect>();
    private CharaIcon _icon = null!;
    private Node _newImage = null!;
    private Image _overLimitImage = null!;
    private Node _unitAddedImage = null!;
    private Image _tokenImage = null!;
    private Text _prizeCount = null!;
    private Text _nameText = null!;
    private Tolm.ButtonExtension _buttonExtension = null!;
    private Node _effectObj = null!;
    private Node _haloLayer = null!;
    private GachaEffectData _result = null!;
    private Action? _completeCallback;
    private Action<string>? _gachaVoiceCallback;

    public int UnitId => _result.Data.UnitId;

    public bool IsOverLimit => _result.Data.IsOverLimit;

    public int OverLimitCount => _result.Data.OverLimitCount;

    /// <summary>False when the master data lacks the unit, whose place then shows an empty frame and opens no window.</summary>
    public bool IsKnownUnit => Units.Get(UnitId) is not null;

    /// <param name="haloLayer">Lies behind all the balls, so that one's light does not cover its neighbours.</param>
    public void SetupResult(GachaEffectData iResult, Node haloLayer)
    {
        (_result, _haloLayer) = (iResult, haloLayer);
        _icon.SetData(IsKnownUnit ? UnitData.GetAlly(UnitId) : null, iShowDetail: false);
        _nameText.Value = _icon.UnitData?.Name;
        _buttonExtension.onLongPress.Add(() => OpenDetailModal(iEffect: false, iPlayVoice: false));
        iResult.GetCircleBall()?.Instantiate(_effectObj);
    }

    /// <summary>Makes this a place holder that only takes up room.</summary>
    /// <summary>Makes this the lower row's unseen sixth place, which takes no room, so that the row's five stand centred.</summary>
    public void EmptyIcon() => Node.SetActive(false);

    public void ShowUnit(Action iCompleteCallback, Action<string> iGachaVoiceCallback)
    {
        (_completeCallback, _gachaVoiceCallback) = (iCompleteCallback, iGachaVoiceCallback);
        if (_result.Promotion)
        {
            _effectObj.TweenScale(0.1f, 0.5f).OnComplete(ShowPromotion);
            return;
        }

        new Sequence()
            .Append(_effectObj.TweenScale(1.5f, SwellTime).WithEase(Ease.Linear).OnComplete(() => StartRoutine(ShowUnitIcon(null))))
            .Append(_effectObj.TweenScale(1, SwellTime).WithEase(Ease.Linear))
            .OnComplete(() => _effectObj.SetActive(false));
    }

    private void ShowPromotion()
    {
        _effectObj.Destroy();
        var effect = _promotionEffect.Instantiate<GachaPromotionEffect>(Node);
        effect.SetShowIconCallback(() => StartRoutine(ShowUnitIcon(effect.GetIconParent())));
        effect.Node.SetAsFirstSibling();
    }

    private IEnumerator ShowUnitIcon(Node? iParent)
    {
        var icon = _icon.Node;
        if (iParent is not null)
        {
            icon.SetParent(iParent);
        }

        icon.SetActive(true);
        var isNew = ShowMarks();
        Shine();
        yield return new Sequence()
            .Append(icon.TweenScaleX(0, FlipTime).WithEase(Ease.Linear))
            .Append(icon.TweenScaleX(1, FlipTime).WithEase(Ease.Linear));

        if (!isNew || !OpenDetailModal(iEffect: true, iPlayVoice: true))
        {
            _completeCallback?.Invoke();
        }
    }

    /// <summary>Says whether the unit is new.</summary>
    private bool ShowMarks()
    {
        var tokens = _result.Data.PrizeToken;
        var isNew = OverLimitCount <= 0 && tokens <= 0;
        _newImage.SetActive(isNew);
        _unitAddedImage.SetActive(!isNew);
        _overLimitImage.ShowOverLimit(OverLimitCount);
        _prizeCount.Node.Parent!.SetActive(tokens > 0);
        _prizeCount.Value = ItemUtility.AmountLabel(tokens);
        AsyncSpriteLoadHelper.AsyncGetItemSprite(Items.ItemType.PrizeToken, 0, _tokenImage);
        return isNew;
    }

    /// <summary>Says whether there was a unit to show.</summary>
    private bool OpenDetailModal(bool iEffect, bool iPlayVoice)
    {
        if (!IsKnownUnit || Domain.User.UnitList.Instance.GetUnit(UnitId) is not { } unit)
        {
            return false;
        }

        ModalCharaDetail.Open(
            new ModalCharaDetailGachaParam(new UnitData(unit), iPlayVoice, iEffect ? _completeCallback : null, _gachaVoiceCallback));
        return true;
    }
}
