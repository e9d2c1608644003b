/*
 * Offers the notices in two forms: a list for the client, and an HTML page for one Id. Both read
 * NoticeRow and ask Calendar for the period at the time of the request, so nothing is stored when
 * a notice is posted anew.
 */
namespace Korvan.LocalServer;

/// <summary>The notices of the home screen and their pages. A notice with a cycle is posted anew in each of its periods.</summary>
internal static class NoticeFeature
{
    public static void Register(GameSetup game)
    {
        game.Get("Notice", List);
        game.Page("notice", Page);
    }

    /// <summary>
    /// A notice without a cycle is dated from the creation of the player's account instead of the
    /// start of a period.
    /// </summary>
    private static object List(Call call) => new
    {
        Notice =
            from notice in call.Master.All<NoticeRow>()
            let period = Calendar.Current(notice.Cycle, call.Now)
            select new
            {
                notice.Id,
                notice.Type,
                PublicType = 0,
                notice.Title,
                Body = notice.Body.ReplaceLineEndings(""),
                StartDate = notice.Cycle == Cycle.Never ? call.Player.Account.CreatedAt : period.Start,
                EndDate = period.End,
                IsPublished = true,
                notice.Priority,
            },
    };

    private static Html Page(World world, Form query)
    {
        var id = query.Int("Id");
        var notice = world.Master.Get<NoticeRow>(row => row.Id == id);
        // Html.Of makes this interpolated string an Html and not a plain string, so the line is
        // escaped while the p tags stay markup.
        var paragraphs = notice.Body.Split('\n').Select(line => Html.Of($"<p>{line}</p>")).ToList();
        if (world.Game.Content.Find("pages", $"notice_{id}.webp") is { } picture)
        {
            // The bare file name resolves beside webview/notice, so the picture is fetched through
            // PageHost.
            paragraphs.Insert(0, $"""<img src="{Path.GetFileName(picture)}" alt="">""");
        }

        if (notice.Cycle != Cycle.Never)
        {
            var (start, end) = Calendar.Current(notice.Cycle, world.Now);
            paragraphs.Add($"<h2>期間</h2><p>{Calendar.Display(start)} 〜 {Calendar.Display(end)}</p>");
        }

        return Html.Page(notice.Title, $"{paragraphs}");
    }

    [Table("server/Notices")]
    private sealed record NoticeRow(int Id, int Type, int Priority, Cycle Cycle, string Title, string Body);
}
