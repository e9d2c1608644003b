/*
 * Carries the match flags, ids and opponent of a guild battle, and turns them into JSON and back
 * for the battle snapshot. The two match constructors each set one flag, which is what
 * BattleDataController.IsPvP tests. Saving wraps the opponent in InterruptibleUser, which stores
 * the team and support unit as JSON strings of their own; the string constructor unpacks the same
 * layers in reverse.
 */
using Korvan.Api.Response.Guild;

namespace Korvan.AppBattle;

using SavedSlot = Domain.GuildBattle.Interruption.Slot;
using SavedTeam = Domain.GuildBattle.Interruption.Team;

/// <summary>The kind of a guild battle and its opponent. The default value stands for a quest.</summary>
public readonly struct GuildBattle
{
    /// <summary>
    /// Fills RankMatchId in a free match. A default value holds 0 there instead, so tell the kinds
    /// of battle apart by the flags and not by this id.
    /// </summary>
    private const int NoSeason = -1;

    /// <summary>A free match.</summary>
    public GuildBattle(int opponentId, IUser opponent) =>
        (IsFreeMatch, RankMatchId, OpponentId, Opponent) = (true, NoSeason, opponentId, opponent);

    /// <summary>A rank match.</summary>
    public GuildBattle(int rankMatchId, int opponentId, IUser opponent) =>
        (IsRankMatch, RankMatchId, OpponentId, Opponent) = (true, rankMatchId, opponentId, opponent);

    /// <summary>
    /// TryRestore calls this before it changes the current battle and catches a JsonException, so
    /// an unreadable section leaves the chosen battle as it was.
    /// </summary>
    public GuildBattle(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        // Starts blank from a null user; the next call fills it from the saved section.
        var opponent = new InterruptibleUser(null);
        opponent.FromInterruption(saved.OpponentJson);
        (IsFreeMatch, IsRankMatch) = (saved.IsFreeMatch, saved.IsRankMatch);
        (RankMatchId, OpponentId, Opponent) = (saved.RankMatchId, saved.OpponentId, opponent);
    }

    public bool IsFreeMatch { get; }

    public bool IsRankMatch { get; }

    public int RankMatchId { get; }

    public int OpponentId { get; }

    public IUser? Opponent { get; }

    public string MakeInterruption() => Json.Write(new Interruption
    {
        IsFreeMatch = IsFreeMatch,
        IsRankMatch = IsRankMatch,
        RankMatchId = RankMatchId,
        OpponentId = OpponentId,
        OpponentJson = new InterruptibleUser(Opponent).MakeInterruption(),
    });

    /// <summary>An opponent as the snapshot keeps them: their units come back without skills.</summary>
    public sealed class InterruptibleUser(IUser? user) : IUser, IInterruptible
    {
        /// <summary>
        /// The initializers read the wrapped user once. From then on these properties are the only
        /// source, which lets FromInterruption replace them all.
        /// </summary>
        public string Nickname { get; private set; } = user?.Nickname ?? "";

        public string? Comment { get; private set; } = user?.Comment;

        public int AcquirableExperience { get; private set; } = user?.AcquirableExperience ?? 0;

        public ITeam? Team { get; private set; } = user?.Team;

        public string? TitleImage { get; private set; } = user?.TitleImage;

        public ISlot? SupportUnit { get; private set; } = user?.SupportUnit;

        public string MakeInterruption() => Json.Write(new Interruption
        {
            Nickname = Nickname,
            Comment = Comment,
            AcquirableExperience = AcquirableExperience,
            TeamJson = new SavedTeam(Team).MakeInterruption(),
            TitleImage = TitleImage,
            SupportUnitJson = new SavedSlot(SupportUnit).MakeInterruption(),
        });

        /// <summary>
        /// Both nested sections are parsed before any property is assigned, so an exception on the
        /// way leaves the old values whole.
        /// </summary>
        public void FromInterruption(string json)
        {
            var saved = Json.Parse<Interruption>(json);
            var (team, supportUnit) = (new SavedTeam(), new SavedSlot());
            team.FromInterruption(saved.TeamJson);
            supportUnit.FromInterruption(saved.SupportUnitJson);
            (Nickname, Comment, TitleImage) = (saved.Nickname, saved.Comment, saved.TitleImage);
            (AcquirableExperience, Team, SupportUnit) = (saved.AcquirableExperience, team, supportUnit);
        }

        private sealed class Interruption
        {
            public string Nickname = "";
            public string? Comment;
            public int AcquirableExperience;
            public string TeamJson = "";
            public string? TitleImage;
            public string SupportUnitJson = "";
        }
    }

    private sealed class Interruption
    {
        public bool IsFreeMatch;
        public bool IsRankMatch;
        public int RankMatchId;
        public int OpponentId;
        public string OpponentJson = "";
    }
}
