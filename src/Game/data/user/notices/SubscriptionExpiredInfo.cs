/*
 * Keeps the text, link and show flag of the latest expiry notice; a null notice changes nothing.
 */
namespace Korvan.Domain.User;

/// <summary>The server's notice that a subscription has ended.</summary>
public sealed class SubscriptionExpiredInfo
{
    public static SubscriptionExpiredInfo Instance => UserDataStore.UntilTitle<SubscriptionExpiredInfo>();

    public bool IsShowModal { get; set; }

    public string Text { get; private set; } = "";

    public string Url { get; private set; } = "";

    public void ReflectionResponseData(UserApiResponseSubscriptionExpiredInfo? info)
    {
        if (info is null)
        {
            return;
        }

        IsShowModal = info.IsShowModal;
        Text = info.Text ?? "";
        Url = info.Url ?? "";
    }

    /// <summary>
    /// Turns each lower-case br tag without a slash into a line break; other spellings stay as they
    /// are.
    /// </summary>
    public string GetText() => Text.Replace("<br>", "\n");
}
