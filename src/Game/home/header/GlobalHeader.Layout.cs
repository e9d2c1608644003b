/*
 * Lays out the header band and supplies the plate and countdown shapes that Stamina and
 * BattlePoint also use. The spacer parts the player's plate on the left from the gauges and
 * diamonds on the right.
 */
namespace Korvan.GlobalHeader;

public sealed partial class GlobalHeader
{
    /// <summary>
    /// Twice the 36 by which GlobalMenuList centres its round button from the right edge, so the
    /// plates end before it.
    /// </summary>
    private const float MenuButtonRoom = 72;

    /// <summary>One of the header's plates: an emblem and what it stands for.</summary>
    internal static Node Plate(string name, float width, Node emblem, params IEnumerable<Node?> content) =>
        Kit.Plate(name, emblem).Containing(content).AsRow(Kit.Gap).Padding(12, 0, 14, 0).Size(width, 58);

    /// <summary>
    /// The text starts inactive, and Tick shows or hides it. Its owner calls Tick from its own
    /// update, so the countdown can come back after hiding itself.
    /// </summary>
    internal static Node Countdown<T>(out T view)
        where T : TimeViewBase, new() => Kit.Label("Time", "", Style.GoldSmall).FontSize(15).Height(20).With<T>().Bind(out view).Inactive();

    private Node Layout() =>
        Ui.Node("GlobalHeader",
                Plate("Player", 288, MenuScreen.Emblem("profile", 40),
                    Kit.Line("PlayerName", "", Style.Light).Verbatim().Bind(out _playerNameText)),
                Ui.Spacer(),
                Ui.Part<Stamina>(),
                Ui.Part<BattlePoint>(),
                Plate("Diamond", 224, MenuScreen.Emblem("diamond", 36),
                    Kit.Line("DiamondText", "", Style.Light).FontSize(22).Align(Anchor.MiddleRight).Bind(out _diamondText),
                    Kit.RoundButton("DiamondShopButton", "plus", TouchButtonShopModal, Tone.Green, 40)))
            .AsRow(4).Padding(Kit.Gap, 4, MenuButtonRoom, 2).DockTop(Kit.HeaderHeight);
}
