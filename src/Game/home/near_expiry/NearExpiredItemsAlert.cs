/*
 * Decides whether a check for expiring items is due, and carries it out. The caller asks
 * HaveToCheck first and then runs Connect, which does not ask again. The two share one stored
 * time, written when an answer arrives and read at the next visit.
 */
using System.Globalization;
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Home;
using Korvan.Modal;
using Korvan.Tolm;

namespace Korvan;

/// <summary>Once a day, asks which held items are about to expire and lists them.</summary>
public static class NearExpiredItemsAlert
{
    public const string LAST_CHECK_DATE = "NEAR_EXPIRED_LAST_CHECK_DATE";

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly DateTime NeverChecked = new(1999, 1, 1);

    public static bool HaveToCheck()
    {
        var now = App.DateTimeProvider.Now;
        var last = DateTime.TryParse(EncryptedKeepstore.GetString(LAST_CHECK_DATE), CultureInfo.InvariantCulture, out var stored)
            ? stored
            : NeverChecked;
        // The day starts at the turn hour, not at midnight. If that hour were 4, a check at 05:00
        // on the 3rd is due again from 04:00 on the 4th. Comparing only the day of the month is
        // enough, since the same day in another month already passes the 24-hour test.
        var hasDayTurned = now.Hour >= TimeUtil.DAY_TURN_HOUR && (last.Day != now.Day || last.Hour < TimeUtil.DAY_TURN_HOUR);
        return TutorialSystem.Instance.IsEnded() && ((now - last).Days >= 1 || hasDayTurned);
    }

    /// <summary>A check that fails stores nothing, so it is due again at the next visit.</summary>
    public static IEnumerator Connect()
    {
        var isAnswered = false;
        ApiRequest.Get(UrlDefine.Kind.NearExpiredItem).Send<NearExpiredItemApiResponse>(response =>
        {
            isAnswered = true;
            // Stored before the items are looked at, so an empty answer also counts as today's
            // check.
            EncryptedKeepstore.SetString(LAST_CHECK_DATE, App.DateTimeProvider.Now.ToString(DateFormat, CultureInfo.InvariantCulture));
            if (response.Data?.NearExpiredItem is [_, ..] items)
            {
                ModalNearExpiredItemList.Open(items);
            }
        });
        yield return RequestWait.UntilSettled(() => isAnswered);
    }
}
