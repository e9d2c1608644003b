using Korvan.Common.UI;

namespace Korvan.Common.Icon;

/// <summary>An item icon with its amount and a stamp for "received".</summary>
public sealed partial class RewardIcon : Component
{
    private const float StampDelay = 0.2f;
    private const float StampSeconds = 0.3f;
    private const float FlipSeconds = 0.15f;

    private ItemIcon _ItemIcon = null!;
    private Text _RewardAmount = null!;
    private Node? _RewardGetObject;

    public void SetData(int iRewardType, int iRewardId, int iAmount, bool iIsDisplayAmountText = true, string? iAmountTextColor = "")
    {
        Show();
        _ItemIcon.Show(iRewardType, iRewardId);
        _RewardAmount.Value = ItemUtility.AmountLabel(iAmount);
        _RewardAmount.Node.SetActive(iIsDisplayAmountText);
        if (Color.TryParse(iAmountTextColor, out var color))
        {
            _RewardAmount.Color = color;
        }
    }

    public void Show() => Node.SetActive(true);

    public void ShowGet() => _RewardGetObject?.SetActive(true);

    /// <summary>Takes the stamp off again, for a list cell that is reused.</summary>
    public void HideGet() => _RewardGetObject?.SetActive(false);

    public void ShowGetAnimation()
    {
        if (_RewardGetObject is not { } mark)
        {
            return;
        }

        var image = mark.GetOrAdd<Image>();
        image.Color = Color.White.WithAlpha(0);
        mark.Scale = new Vector2(3);
        mark.SetActive(true);
        new Sequence().Append(mark.TweenScale(1, StampSeconds)).Join(image.TweenFade(1, StampSeconds)).WithDelay(StampDelay);
    }

    /// <summary>Mirrors the amount and gives the sequence that turns it back, later for each place in the row; null while hidden.</summary>
    public Sequence? GetSequence(int iCount)
    {
        if (!Node.ActiveSelf)
        {
            return null;
        }

        var label = _RewardAmount.Node;
        var scale = label.Scale;
        label.Scale = scale with { X = -scale.X };
        return new Sequence().Append(label.TweenScale(scale, FlipSeconds)).WithDelay((iCount + 0.5f) * FlipSeconds);
    }

    public void SetCharaIconScale(float iScale) => _ItemIcon.SetCharaIconScale(iScale);

    protected override void OnCreated() => HideGet();
}
