using System.Globalization;
using Korvan.Platform;

namespace Korvan;

/// <summary>The content host's "assetbundles.csv": the name, CRC and size of every bundle, in the host's order.</summary>
public sealed class BundleList
{
    private static readonly string[] OnDemandFragments =
    [
        "sounds/voices", "01_chara_icon/", "04_chara_motion/", "05_event/", "08_skill/", "12_login_bonus", "013_item",
        "battle_base", "battle_bg", "chara_bust_up", "gacha_banner", "gacha_banner_s", "gallery_scenario_banner", "group_slot",
    ];

    public OrderedDictionary<string, uint> Crcs { get; } = [];

    public Dictionary<string, long> Sizes { get; } = [];

    /// <summary>Whether a bundle is left out of the asset check and fetched when it is first needed.</summary>
    public static bool IsOnDemand(string name) => OnDemandFragments.Any(name.Contains);

    /// <summary>Line feeds separate nothing: the list is one run of fields.</summary>
    public static string Normalise(string? text) => (text ?? "").Replace("\n", "").Replace("\"", "");

    /// <summary>
    /// Null unless the text is whole triples, with numbers that parse, sizes that a bundle may have and names that are safe and distinct.
    /// </summary>
    public static BundleList? Parse(string normalised)
    {
        var list = new BundleList();
        return normalised.Split(',').Chunk(3).All(list.TryAdd) ? list : null;
    }

    private bool TryAdd(string[] fields) =>
        fields is [var name, var hex, var number]
        && AssetManager.IsSafeBundleName(name)
        && uint.TryParse(hex, NumberStyles.HexNumber, null, out var crc)
        && long.TryParse(number, out var size)
        && size is >= 0 and <= ReadBounds.Bundle
        && Crcs.TryAdd(name, crc)
        && Sizes.TryAdd(name, size);
}
