/*
 * Checks how received notices are counted as unread, ordered, paged and summarised. Receive hands
 * the entries to Notice.Instance, which keeps the unread count, and returns the same response for
 * ModalNoticeList to show. Read marks lie in Prefs under two keys, one for notices and one for
 * events.
 */
using Korvan.Api.Response;
using Korvan.Domain.NoticeData;
using Korvan.Modal;

namespace Korvan.Tests;

using Entry = NoticeApiResponse.ApiResponseData.NoticeData;

public class NoticeTests : GameFixture
{
    [Fact]
    public void Read_marks_count_only_for_notices_that_are_listed_for_this_device()
    {
        // Holds an unreadable entry, an id that is not listed, a duplicate, and id 2, which
        // belongs under the event key.
        Prefs.SetString("DISPLAYED_NOTICE", "1,x,99,1,2");
        Receive(new() { Id = 1, Type = 3 }, new() { Id = 2, Type = 4, PublicType = 2 }, new() { Id = 3, Type = 1, PublicType = 1 });
        // Notice 1 is read and notice 3 is not for this device. Notice 2 remains unread, because
        // its mark stands under the wrong key.
        Assert.Equal(1, Domain.UserModel.User.Instance.NoticeCount.Value);

        Notice.Instance.MarkAllRead();
        // Marking rewrites both keys from the listed notices, so x, 99, the second 1 and the
        // misplaced 2 disappear.
        Assert.Equal(("1", "2"), (Prefs.GetString("DISPLAYED_NOTICE"), Prefs.GetString("DISPLAYED_EVENT")));
    }

    [Fact]
    public void The_list_pages_by_priority_and_bears_an_unknown_type()
    {
        // Notice 11 has the highest priority and comes first; the rest keep their order. Page 1
        // thus holds 11 and 1 to 9, and notice 10 falls on page 2.
        var notices = Enumerable.Range(1, 11)
            .Select(id => new Entry { Id = id, Type = id - 1, Title = $"第{id}号", Priority = id == 11 ? 9 : 5 });
        ModalNoticeList.Open(Receive([.. notices]), null, null);
        Play("expect-text PageCounter 1/2\nexpect-disabled PrevPageButton\nrun 1");
        Assert.Equal(["第11号", "第1号", "第2号"], Texts.Where(text => text.StartsWith('第')).Take(3));
        // The top cell is notice 11, whose type 10 has no category picture.
        Assert.Null(Node.Find("NoticeCell(Clone)/Category")!.Require<Image>().Sprite);

        Play("tap NextPageButton\nexpect-text PageCounter 2/2\nwait \"第10号\"\ntap ReadAllButton\nexpect-text UnreadText 未読：0件");
    }

    [Fact]
    public void A_summary_cut_from_a_longer_body_ends_in_an_ellipsis()
    {
        const string Long = "かぼちゃメダルを集めて、ごほうびと交換しよう！<b>イベントクエスト</b>をクリアすると手に入ります。";
        var notices = Receive(new() { Id = 1, Type = 2, Body = Long, Priority = 2 }, new() { Id = 2, Type = 1, Body = "短い<b>お知らせ</b>" });
        ModalNoticeList.Open(notices, null, null);
        Play("wait NoticeCell\nrun 1");
        var summaries = Node.FindComponents<Text>().Where(text => text.Node.Name == "OneLine").ToList();
        // Tags are removed before the cut: 31 characters and the ellipsis remain of the long body,
        // while the short one stays whole.
        Assert.Equal(["かぼちゃメダルを集めて、ごほうびと交換しよう！イベントクエスト…", "短いお知らせ"], summaries.Select(text => text.Value));
        // The drawn text must fit one line, so a cut that still wrapped would fail.
        Assert.All(summaries, text => Assert.Equal(text.Value, Assert.Single(text.Lines)));
    }

    private static NoticeApiResponse Receive(params Entry[] notices)
    {
        var response = new NoticeApiResponse { Data = new() { Notice = notices } };
        Notice.Instance.ReflectionResponseData(response);
        return response;
    }
}
