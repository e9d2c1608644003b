using Korvan.Common.Utility;
using Korvan.Platform;

namespace Korvan.InAppMessaging;

using SceneName = SceneTransition.eSceneName;

/// <summary>Opens the scene that the link of a tapped campaign message names.</summary>
public sealed class InAppMessagingListener : SingletonScenelet<InAppMessagingListener>, IInAppMessageReceiver
{
    private const string LinkScheme = "korvan-qv";

    // These are no scene at all, need a context that a link cannot give, or are not for players.
    private static readonly SceneName[] Unreachable = [SceneName.None, SceneName.Battle, SceneName.Scenario, SceneName.Debug];

    /// <summary>Takes the name under which the native side looks for the listener.</summary>
    public void Init() => Node.Name = InAppMessages.ReceiverName;

    public void OnClicked(string jsonString)
    {
        if (Json.TryParse(jsonString, out InAppMessagingParam? message) && SceneOf(message.Url) is { } scene)
        {
            SceneTransition.Instance.LoadLevel(scene);
        }
    }

    internal static SceneName? SceneOf(string url) =>
        UrlParameter.Parse(url) is { Schema: LinkScheme } link
            ? Enum.GetValues<SceneName>().Except(Unreachable).Cast<SceneName?>().FirstOrDefault(scene => $"{scene}" == link.Path)
            : null;

    /// <summary>A tapped message, as the native side reports it.</summary>
    public sealed class InAppMessagingParam
    {
        public string Url = "";
        public string CampaignId = "";
        public string CampaignName = "";
    }
}
