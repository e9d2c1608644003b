using Korvan.Common.UI;
using Korvan.Domain.GuildBattle.RankMatch;

namespace Korvan;

/// <summary>The pieces that the screens of the guild battle have in common, on top of the <see cref="Kit"/>.</summary>
public static class GuildKit
{
    public const float CellHeight = 124;

    private const float ListBottomMargin = 30;

    // With its level plate, as tall as a cell leaves it.
    private const float SupportUnitSide = 84;

    /// <summary>A picture of "ui/guild", such as "orb", "versus" or "crown_1".</summary>
    public static Sprite Sprite(string name) => Kit.BuiltInSprite($"ui/guild/{name}");

    public static Sprite Emblem(RankRange rank) => Sprite($"rank_{rank.RankType.ToString().ToLowerInvariant()}");

    public static Node Art(string name, float width, float height) => Kit.Picture(name, Sprite(name)).Size(width, height);

    public static Node Orb(float size = 32) => Art("orb", size, size);

    /// <summary>Room for an honour title, whose loader would otherwise choose the size.</summary>
    public static Node TitlePlate(out Image image, float width = 192) =>
        Ui.Node("HonourTitle", Kit.Picture("Image").With<FitParent>().Bind(out image)).Size(width, width * 56 / 240);

    /// <summary>The marks for a win and for a loss in one place, both hidden.</summary>
    public static Node Outcome(out Node win, out Node lose, float width) =>
        Ui.Node("Outcome",
            Art("win", width, width * 0.35f).Bind(out win).Inactive(),
            Art("lose", width, width * 0.35f).Bind(out lose).Inactive()).Size(width, width * 0.35f);

    public static Node Cell(string name, params IEnumerable<Node?> parts) =>
        Kit.Card(name, parts).AsRow(Kit.Gap * 2).Padding(Kit.Gap * 2, Kit.Gap);

    // A comment's forty letters in two lines wrap to three at most, even in the narrowest cell, and three lines fit here at the
    // smallest size.
    private const float CommentHeight = 56;

    /// <summary>The middle of a cell: a player's name and title over their comment.</summary>
    public static Node Introduction(out Text name, out Image title, out Text comment) =>
        Ui.Column("Introduction", Kit.Gap / 2,
            Ui.Row("Heading", Kit.Gap, Kit.Line("UserName", "", Style.Name).Verbatim().Truncated().Bind(out name), TitlePlate(out title, 176))
                .Height(42).FlexibleWidth(),
            Kit.Paragraph("Comment", "", Style.Caption).Verbatim().Size(1, CommentHeight).FlexibleWidth().Truncated().Bind(out comment))
            .Width(1).FlexibleWidth();

    /// <summary>The support unit of a player in a cell, with her level under her.</summary>
    public static Node SupportUnit(out CharaIcon icon, out Text level) =>
        Kit.Levelled(Kit.UnitIcon("Icon", SupportUnitSide, Kit.LevelLabel("Level", SupportUnitSide).Bind(out level)).Bind(out icon), SupportUnitSide);

    /// <summary>A well with a list of <typeparamref name="TCell"/> rows.</summary>
    public static Node List<TCell>(out RecycleGridLayoutGroup grid, float rowHeight = CellHeight, Node? overlay = null)
        where TCell : Component, new() => Kit.ListWell(Kit.RecycleList("List", Template.Of<TCell>(), rowHeight).Bind(out grid), overlay);

    /// <summary>Shows the items from the top, one to a cell.</summary>
    public static void Fill<TCell, TItem>(this RecycleGridLayoutGroup grid, IReadOnlyList<TItem> items, Action<TCell, TItem> show)
        where TCell : Component
    {
        grid.onVisibleListItem = (cell, bound) =>
        {
            show(cell.Node.Require<TCell>(), items[cell.index]);
            bound();
        };
        grid.listItemCount = items.Count;
        grid.Init();
        grid.addBottom = ListBottomMargin;
    }

    /// <summary>Loads an honour title into the image, or hides the image when there is none.</summary>
    public static void ShowTitle(this Image image, string? titleImage)
    {
        image.Node.SetActive(!string.IsNullOrEmpty(titleImage));
        if (!string.IsNullOrEmpty(titleImage))
        {
            AsyncSpriteLoadHelper.AsyncTrophySprite(titleImage, image);
        }
    }

    /// <summary>A date of the server's as "MM/dd HH:mm"; empty when it cannot be read.</summary>
    public static string ShortDate(string? text) => DateTime.TryParse(text, out var date) ? date.ToString("MM/dd HH:mm") : "";
}
