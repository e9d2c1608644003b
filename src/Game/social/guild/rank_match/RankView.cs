/*
 * Draws a rank class for any cell or panel that embeds it: Build places the view with its size and
 * text style, and Show later sets the class.
 */
using Korvan.Domain.GuildBattle.RankMatch;

namespace Korvan;

/// <summary>A rank class as its emblem with its name underneath.</summary>
public sealed class RankView : Component
{
    private Image _emblem = null!;
    private Text _name = null!;

    public static Node Build(string name, float size, TextStyle style) => Ui.Part<RankView>(view => view.Layout(size, style)).Named(name);

    /// <summary>
    /// Class A gives the picture "ui/guild/rank_a" and the text "Aランク".
    /// </summary>
    public void Show(RankRange rank) => (_emblem.Sprite, _name.Value) = (GuildKit.Emblem(rank), rank.DisplayName);

    private Node Layout(float size, TextStyle style) =>
        Ui.Column("Rank", -2, Kit.Picture("Emblem").Size(size).Bind(out _emblem), Kit.Label("Name", "", style).Bind(out _name));
}
