using Korvan.Api;
using Korvan.Common.UI;
using Korvan.Title.UI;

namespace Korvan.Title;

/// <summary>The title that the player wears on the home screen; a tap opens the list to pick another.</summary>
public sealed class ChangeTitleListCell : Component
{
    private TitleListCell _titleListCell = null!;
    private TitleList _titleList = null!;
    private Node[] _hiddenObjectList = [];

    public void SetUp() => UserApi.ConnectProfile(profile =>
    {
        if (profile?.ProfileSummary?.Title is { } title)
        {
            Wear(title.TitleId, title.Image);
        }
    });

    public void Clear() => _titleListCell.Node.SetActive(false);

    public void Initialize() => _titleListCell.OrNull()?.Node.SetActive(true);

    /// <summary>The list that this widget opens, to be laid over the scene.</summary>
    internal Node List(Node[] hiding)
    {
        _hiddenObjectList = hiding;
        return Ui.Part<TitleList>().Bind(out _titleList);
    }

    protected override void OnCreated() => RegistorUIEvents();

    private void RegistorUIEvents()
    {
        _titleListCell.onClick = _ => OnClickChangeTitle();
        _titleList.onClose.Subscribe(_ => OnClickCloseTitleList()).AddTo(this);
        _titleList.onClickTitle.Subscribe(chosen => SetTitle(chosen.TitleId, chosen.TitleImageName)).AddTo(this);
    }

    private void OnClickChangeTitle()
    {
        SetListOpen(true);
        _titleList.ShowTitles();
    }

    private void OnClickCloseTitleList()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        SetListOpen(false);
    }

    private void SetListOpen(bool open)
    {
        _titleList.Node.SetActive(open);
        Array.ForEach(_hiddenObjectList, part => part.SetActive(!open));
    }

    // The cell keeps the old title until the server has the new one, so a failure only has to show it again.
    private void SetTitle(int titleId, string? image)
    {
        SetListOpen(false);
        Clear();
        UserApi.SetTitle(titleId, _ => Wear(titleId, image), iFailed: Initialize);
    }

    private void Wear(int titleId, string? image)
    {
        _titleListCell.SetUp(titleId, image);
        _titleListCell.Show();
        Initialize();
    }

    private Node Layout() => Ui.Node("ChangeTitle", Ui.Part<TitleListCell>().Stretch().Bind(out _titleListCell).Inactive()).Size(232, 56);
}
