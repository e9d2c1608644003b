/*
 * Opens and closes the side list and handles its entries. One toggle serves both directions: it
 * activates the mask and list, starts the fade and the slide, and flips _openFlag only when the
 * slide completes. Until then _menuButtonFlag refuses further toggles. The entries open a modal or
 * load a scene.
 */
using Korvan.Modal;
using static Korvan.SceneTransition;

namespace Korvan;

/// <summary>The list that slides out from the right edge of a menu scene: profile, items, options, help and the title.</summary>
public sealed partial class GlobalMenuList : Component
{
    private const float MoveDistance = 170;

    private Node _list = null!;
    private Image _maskImage = null!;
    private bool _menuButtonFlag;
    private bool _openFlag;

    /// <summary>The seconds that a slide takes.</summary>
    public float GSpeed { get; set; } = 0.3f;

    public void TouchGlobalMenuListButton()
    {
        if (_menuButtonFlag)
        {
            return;
        }

        _menuButtonFlag = true;
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Both nodes must be active for the slide to be seen, in either direction. The callback
        // then sets them to the new state, which hides them after closing.
        SetOpen(true);
        // _openFlag still holds the state being left, so true here means that the list is closing.
        _maskImage.TweenColor(_openFlag ? Palette.Shade.WithAlpha(0) : Palette.Shade, GSpeed);
        // The move is relative to the current place: 170 to the left to open, 170 to the right to
        // close. It returns to its start only because no second slide can begin midway.
        _list.TweenMoveX(_list.AnchoredPosition.X + (_openFlag ? MoveDistance : -MoveDistance), GSpeed).OnComplete(() =>
        {
            (_menuButtonFlag, _openFlag) = (false, !_openFlag);
            SetOpen(_openFlag);
        });
    }

    public void TouchButtonProfile()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        SceneTransition.Instance.LoadLevel(eSceneName.Profile);
    }

    public void TouchButtonSetting()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalOption.Open();
    }

    public void TouchButtonHelp()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalWebView.OpenCallback(ModalWebView.Page.Help, "");
    }

    public void TouchButtonToTitle()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        SceneTransition.Instance.LoadLevel(eSceneName.Title);
    }

    public void TouchButtonItemList() => ModalItemList.Open();

    private void SetOpen(bool open)
    {
        _maskImage.Node.SetActive(open);
        _list.SetActive(open);
    }
}
