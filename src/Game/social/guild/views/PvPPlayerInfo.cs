/*
 * Builds and fills the card for one player in a guild match. Side creates the part through Layout,
 * which binds the private fields, so Initialize and UpdateUnits work only on a part built that
 * way. Initialize writes the user's facts and passes the team, if there is one, to UpdateUnits,
 * which can also be called alone when only the team changes.
 */
using Korvan.Api.Response.Guild;

namespace Korvan;

/// <summary>One side of a match: the player's name and title, their leader's portrait and their team.</summary>
public sealed class PvPPlayerInfo : Component
{
    public const float Height = 336;

    private PvPCharaIcons _charaIcons = null!;
    private Text _playerNameText = null!;
    private Text _expText = null!;
    private Image _titleImage = null!;
    private Image _portrait = null!;

    /// <summary>The player's panel and the opponent's, face to face.</summary>
    public static Node Versus(Node player, Node enemy) =>
        Ui.Row("Sides", Kit.Gap * 7, player, enemy, GuildKit.Art("versus", 104, 104).At(0, 24).IgnoreLayout()).Height(Height);

    /// <param name="details">What goes under the title, if anything.</param>
    public static Node Side(bool isEnemy, Node? details = null) => Ui.Part<PvPPlayerInfo>(info => info.Layout(isEnemy, details));

    public void Initialize(IUser user)
    {
        _playerNameText.Value = user.Nickname;
        _titleImage.ShowTitle(user.TitleImage);
        _expText.Value = user.AcquirableExperience.ToStringComma();
        // The parent is the whole row, so the caption disappears together with the number when the
        // amount is 0. Layout also starts the row inactive.
        _expText.Node.Parent!.SetActive(user.AcquirableExperience != 0);
        if (user.Team is { } team)
        {
            UpdateUnits(team);
        }
    }

    public void UpdateUnits(ITeam team)
    {
        _charaIcons.Initialize(team);
        // The leader is the first slot, from 1 to 5, whose unit id is above 0: with slot 1 empty
        // and unit 12 in slot 2, unit 12 is shown. A null slot compares as false and is passed
        // over. If no slot qualifies, the portrait stays as it was.
        if (Array.Find([team.Slot1, team.Slot2, team.Slot3, team.Slot4, team.Slot5], slot => slot?.UnitId > 0) is { } leader)
        {
            AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(leader.UnitId, _portrait);
        }
    }

    private Node Layout(bool isEnemy, Node? details)
    {
        var color = isEnemy ? Palette.Rose : Palette.Blue;
        return Kit.Card(isEnemy ? "Enemy" : "Player",
            Ui.Image("Stage", color.WithAlpha(0.2f),
                Kit.Shape("Glow", "glow").Tint(color).Size(320).CenteredOn(Anchor.MiddleRight, -96, -16),
                Ui.Node("Leader", Kit.Picture("Portrait").With<FitParent>().Bind(out _portrait))
                    .Size(308, 330).CenteredOn(Anchor.UpperRight, -104, -148),
                Ui.Column("Facts", Kit.Gap,
                    Kit.Line("PlayerName", "", Style.Name).Verbatim().Height(32).Truncated().Bind(out _playerNameText),
                    GuildKit.TitlePlate(out _titleImage),
                    Ui.Row("Experience", Kit.Gap,
                        Kit.Tag("Caption", "獲得EXP", Palette.DeepGreen, 96),
                        Kit.Label("Exp", "", Style.Number).Bind(out _expText)).Height(40).Inactive(),
                    details).Align(Anchor.UpperLeft).Stretch(24, 18, 176, 0)).Clipped(10).DockTop(208, 6, 6),
            Ui.Part<PvPCharaIcons>().Anchored(Anchor.LowerCenter, 0, 12).Bind(out _charaIcons),
            Kit.Tag("Side", isEnemy ? "対戦相手" : "あなた", color, 104).CenteredOn(Anchor.UpperLeft, 24 + 52, -5)).Size(472, Height);
    }
}
