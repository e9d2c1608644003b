/*
 * Ties each footer scene to its pair of sprites, one lit and one unlit. GlobalMenu builds one
 * object per button, hands it the image through SetImage and then calls ChangeSprite whenever the
 * current scene changes. The subclasses add no behaviour and only supply the scene and the picture
 * name.
 */
using static Korvan.SceneTransition;

namespace Korvan.GlobalMenuButtons;

/// <summary>One button of the footer: the scene that it opens and its two looks.</summary>
public abstract class GlobalMenuButton(eSceneName scene, string picture)
{
    public string GSceneName { get; } = scene.ToString();

    public eSceneName GButtonType { get; } = scene;

    /// <summary>
    /// The picture name is set between a fixed start and end, so "home" gives
    /// common_footermenu_btn_home_off, and the lit look ends in _on.
    /// </summary>
    public string GInActiveSpriteName { get; } = $"common_footermenu_btn_{picture}_off";

    public string GActiveSpriteName { get; } = $"common_footermenu_btn_{picture}_on";

    public Image? ButtonImage { get; private set; }

    public void SetImage(Image iImage) => ButtonImage = iImage;

    public void ChangeSprite(bool iIsActive)
    {
        var name = iIsActive ? GActiveSpriteName : GInActiveSpriteName;
        // SetImage has to come first. Without an image the call only logs an error.
        if (ButtonImage is null)
        {
            Debug.LogError($"Not SetImage : {GSceneName} Button");
        }
        else if (SpriteManager.GetSprite(SpriteManager.Atlas.Common, name, "") is { } sprite)
        {
            ButtonImage.Sprite = sprite;
        }
        else
        {
            // The button keeps the sprite it had.
            Debug.LogError("Not Sprite : " + name);
        }
    }
}

internal sealed class GlobalMenuHomeButton() : GlobalMenuButton(eSceneName.Home, "home");

internal sealed class GlobalMenuQuestSelect() : GlobalMenuButton(eSceneName.QuestSelect, "quest");

/// <summary>
/// The picture name need not match the scene: Guild uses "battle", and Team below uses "character".
/// Renaming a scene therefore leaves the sprites alone, but changing this text needs sprites of the
/// new name in the common atlas.
/// </summary>
internal sealed class GlobalMenuGuildButton() : GlobalMenuButton(eSceneName.Guild, "battle");

internal sealed class GlobalMenuGachaButton() : GlobalMenuButton(eSceneName.Gacha, "gacha");

internal sealed class GlobalMenuTeamButton() : GlobalMenuButton(eSceneName.Team, "character");

internal sealed class GlobalMenuMissionButton() : GlobalMenuButton(eSceneName.Mission, "mission");

internal sealed class GlobalMenuShopButton() : GlobalMenuButton(eSceneName.Shop, "shop");

internal sealed class GlobalMenuGalleryButton() : GlobalMenuButton(eSceneName.Gallery, "gallery");

internal sealed class GlobalMenuFriendButton() : GlobalMenuButton(eSceneName.Friend, "friend");
