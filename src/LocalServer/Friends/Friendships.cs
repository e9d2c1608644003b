namespace Korvan.LocalServer;

/// <summary>The player sent a friend request.</summary>
internal sealed record FriendAsked(Player Other) : PlayerEvent;

/// <summary>The rules by which two players become friends, which keep both of their books in step.</summary>
internal static class Friendships
{
    private const string Answered = "この申請はすでに取り消されたか、回答されています。";

    extension(Player player)
    {
        public bool HasRoomForFriend => player.FriendBook.Friends.Count < player.Master.RoomForRequest().MostFriends;

        private bool HasRoomToAsk => player.FriendBook.Asked.Count < player.Master.Limit("friend_request_initial_max");

        private bool HasRoomToBeAsked => player.FriendBook.AskedBy.Count < player.Master.RoomForRequest().MostAskedBy;

        /// <summary>
        /// Whether the player's request to the other stands: both books hold it. One book alone holds it where the other side was an
        /// account deleted by hand whose id a newcomer took, in a database from before ids were given once, and such a request is
        /// never approved nor asked back into a friendship.
        /// </summary>
        public bool HasAsked(Player other) => player.FriendBook.Asked.Contains(other.Id) && other.FriendBook.AskedBy.Contains(player.Id);

        public bool IsStrangerTo(Player other) =>
            other != player && !player.IsFriendOf(other) && !player.HasAsked(other) && !other.HasAsked(player);

        public bool CanAsk(Player other) => player.HasRoomForFriend && player.HasRoomToAsk && other.IsOpenTo(player);

        public bool IsOpenTo(Player other) => player.IsStrangerTo(other) && player.HasRoomForFriend && player.HasRoomToBeAsked;

        /// <summary>
        /// Forgets the player's ties to players who are gone, so that none of them takes up room. A list of other players leaves
        /// theirs as they are, since it would read every player whom each of them knows, and names only those who are there.
        /// </summary>
        public void ForgetThoseGone()
        {
            var book = player.FriendBook;
            foreach (var ties in (HashSet<int>[])[book.Friends, book.Asked, book.AskedBy])
            {
                player.World.StillThere(ties);
            }
        }

        /// <summary>Sends a request. Two players who ask each other become friends at once.</summary>
        public void Ask(Player other)
        {
            player.ForgetThoseGone();
            other.ForgetThoseGone();
            DropHalves(player, other);
            Refusal.Unless(other != player, ErrorCode.Oneself, "自分自身には申請できません。");
            Refusal.Unless(!player.IsFriendOf(other), ErrorCode.AlreadyFriends, "このプレイヤーとはすでにフレンドです。");
            Refusal.Unless(!player.HasAsked(other), ErrorCode.AlreadyAsked, "このプレイヤーにはすでに申請しています。");
            if (other.HasAsked(player))
            {
                player.Approve(other);
                return;
            }

            RequireRoom(player, other);
            Refusal.Unless(player.HasRoomToAsk, ErrorCode.TooManyRequests, "申請数が上限に達しています。");
            Refusal.Unless(other.HasRoomToBeAsked, ErrorCode.OtherHasTooManyRequests, "相手の依頼数が上限に達しています。");
            player.FriendBook.Asked.Add(other.Id);
            other.FriendBook.AskedBy.Add(player.Id);
            player.Raise(new FriendAsked(other));
        }

        public void Approve(Player asker)
        {
            player.ForgetThoseGone();
            asker.ForgetThoseGone();
            Refusal.Unless(asker.HasAsked(player), ErrorCode.NoSuchRequest, Answered);
            asker.Withdraw(player);
            RequireRoom(player, asker);
            player.FriendBook.Friends.Add(asker.Id);
            asker.FriendBook.Friends.Add(player.Id);
            player.Raise(new Deed(DeedKind.FriendMade));
            asker.Raise(new Deed(DeedKind.FriendMade));
        }

        /// <summary>
        /// Ends the player's request to the other, whichever of the two wishes it, also where only one of the two books holds it, as
        /// when an account made after the newest was deleted took its id.
        /// </summary>
        public void Withdraw(Player other)
        {
            var wasAsked = player.FriendBook.Asked.Remove(other.Id) | other.FriendBook.AskedBy.Remove(player.Id);
            Refusal.Unless(wasAsked, ErrorCode.NoSuchRequest, Answered);
        }

        public void Unfriend(Player other)
        {
            Refusal.Unless(player.FriendBook.Friends.Remove(other.Id), ErrorCode.NotFriends, "このプレイヤーとはフレンドではありません。");
            other.FriendBook.Friends.Remove(player.Id);
        }
    }

    /// <summary>What a player must be under to take one more request: friends, and requests waiting for their answer.</summary>
    public static RoomForRequest RoomForRequest(this Master master) =>
        new(master.Limit("friend_initial_max"), master.Limit("friend_request_to_me_initial_max"));

    // What one book alone holds of a tie between the two is no tie of theirs, so a request between them starts from none.
    private static void DropHalves(Player one, Player other)
    {
        foreach (var (a, b) in ((Player, Player)[])[(one, other), (other, one)])
        {
            var (own, theirs) = (a.FriendBook, b.FriendBook);
            if (own.Friends.Contains(b.Id) != theirs.Friends.Contains(a.Id))
            {
                own.Friends.Remove(b.Id);
                theirs.Friends.Remove(a.Id);
            }

            if (own.Asked.Contains(b.Id) != theirs.AskedBy.Contains(a.Id))
            {
                own.Asked.Remove(b.Id);
                theirs.AskedBy.Remove(a.Id);
            }
        }
    }

    private static void RequireRoom(Player player, Player other)
    {
        Refusal.Unless(player.HasRoomForFriend, ErrorCode.TooManyFriends, "フレンド数が上限に達しています。");
        Refusal.Unless(other.HasRoomForFriend, ErrorCode.OtherHasTooManyFriends, "相手のフレンド数が上限に達しています。");
    }
}
