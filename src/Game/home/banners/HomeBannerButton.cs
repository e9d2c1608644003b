/*
 * Turns a tap on a banner into a browser page, a web view or a change of scene. Init has to supply
 * the type and link first. An in-app link has the form name or name/id: SetLinkId splits it,
 * HandOver stores the id in the target scene's parameters and picks the scene, and the scene is
 * then loaded.
 */
using Korvan.Modal;
using static Korvan.SceneTransition;

namespace Korvan;

/// <summary>One banner of the strip, which follows its link when tapped.</summary>
public sealed class HomeBannerButton : Component
{
    /// <summary>
    /// Handed over when the link has no id part, so "EventShop" alone stores -1 as the event id.
    /// </summary>
    private const int NoId = -1;

    private BannerType GBannerType;
    private string GUrl = "";

    public enum BannerType
    {
        Url,
        In_AppLink,
        Webview,
    }

    public void Init(BannerType itype, string iUrl) => (GBannerType, GUrl) = (itype, iUrl);

    public void TouchButtonBanner()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        switch (GBannerType)
        {
            case BannerType.Url:
                Device.OpenUrl(GUrl);
                break;
            case BannerType.Webview:
                ModalWebView.OpenBannerWebView(GUrl);
                break;
            case BannerType.In_AppLink:
                SetLinkId();
                break;
        }
    }

    /// <summary>Leaves the id where the scene that the name stands for will look for it.</summary>
    private static eSceneName? HandOver(string name, int id)
    {
        switch (name)
        {
            case "EventShop":
                ShopParameter.Get().ShopTabType = ShopTabManager.ShopTabType.Event;
                ShopParameter.Get().ShopEventId = id;
                return eSceneName.Shop;
            case "EventQuestSelect":
                QuestParameter.SetData(id);
                return eSceneName.QuestSelect;
            default:
                // The id is not used for these names. A null scene makes SetLinkId log an error
                // instead of loading.
                return SceneTransition.FindLinkedScene(name);
        }
    }

    private void SetLinkId()
    {
        var parts = GUrl.Split('/');
        var id = NoId;
        // "EventQuestSelect/7" hands over 7. If the last part is not a number, the test stops
        // before HandOver, so no parameter is changed.
        if ((parts.Length == 1 || int.TryParse(parts[^1], out id)) && HandOver(parts[0], id) is { } scene)
        {
            SceneTransition.Instance.LoadLevel(scene);
        }
        else
        {
            Debug.LogError($"The banner link \"{GUrl}\" leads nowhere.");
        }
    }

    /// <summary>
    /// The size comes from the strip's own cell constants, so that a banner fills exactly one page.
    /// </summary>
    private Node Layout() =>
        Kit.Picture("HomeBanner").Size(Home.HomeBannerView.CellWidth, Home.HomeBannerView.CellHeight).Pressable(TouchButtonBanner);
}
