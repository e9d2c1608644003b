/*
 * Shows one title's plate and turns presses into actions: a tap goes to whatever handler the owner
 * has set, and a long press looks up the awarding mission and opens its details. SetUp only stores
 * the data, so Show has to follow it for the picture to change.
 */
using Korvan.Api;
using Korvan.Modal;

namespace Korvan.Title.UI;

using ItemType = Domain.MasterModel.Items.ItemType;

/// <summary>The plate of one honour title, as large as it is sized. Holding it tells how the title is earned.</summary>
public sealed class TitleListCell : Component
{
    public const float Width = 288;
    public const float Height = 68;

    private Tolm.ButtonExtension _titleButton = null!;
    private Image _titleImage = null!;

    public Action<TitleListCell>? onClick { get; set; }

    public int TitleId { get; private set; }

    public string? TitleImageName { get; private set; }

    public bool HasTitle { get; private set; }

    public Button TitleButton => _titleButton;

    public Image TitleImage => _titleImage;

    /// <summary>
    /// Ownership is looked up here and then kept, so a title gained later shows only after another
    /// SetUp.
    /// </summary>
    public void SetUp(int iTitleId, string? iTitleImage) =>
        (TitleId, TitleImageName, HasTitle) = (iTitleId, iTitleImage, Domain.User.Title.Instance.GetTitle(iTitleId) is not null);

    /// <summary>
    /// Without an image name the picture is switched off and nothing is loaded.
    /// </summary>
    public void Show()
    {
        _titleImage.Enabled = !string.IsNullOrEmpty(TitleImageName);
        if (_titleImage.Enabled)
        {
            AsyncSpriteLoadHelper.AsyncTrophySprite(TitleImageName!, _titleImage);
        }
    }

    protected override void OnCreated()
    {
        // Reads onClick at the moment of the tap, so owners can swap it or set it to null without
        // touching the button.
        _titleButton.Clicked.Add(() => onClick?.Invoke(this));
        _titleButton.onLongPress.Add(OnPressIcon);
    }

    private void OnPressIcon()
    {
        APIConnector.Instance.ShowLoadingPanel();
        // A mission has to match in both reward type and id. If none does, or the answer has no
        // title missions, the dialog gets null and shows its default text.
        MissionApi.ConnectMission(response => ModalTitleDetail.Open(
            response.Data.MissionTitles?.FirstOrDefault(each => each.RewardType == (int)ItemType.Title && each.RewardId == TitleId),
            HasTitle,
            _titleImage.Sprite));
    }

    private Node Layout() =>
        Ui.Node("TitleListCell",
                Ui.Layer("TitleButton", Kit.Picture("TitleImage").With<FitParent>().Bind(out _titleImage))
                    .AsButton<Tolm.ButtonExtension>().With<PushEffectButton>().Bind(out _titleButton))
            .Size(Width, Height);
}
