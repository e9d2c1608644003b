namespace Korvan.ContentBuilder.Cast;

/// <summary>content/cast/roster.json: who wears what. A costume's palette overrides a character's, and hers the roster's.</summary>
public sealed record Roster(Dictionary<string, string> Palette, Character[] Characters, Enemy[] Enemies, Dictionary<int, string> Bases);

/// <summary>What all the units of a character share. Her first costume is the one she wears in the story.</summary>
public sealed record Character(
    int Id,
    string Key,
    string Hair,
    string Eyes,
    string Mouth,
    string Outfit,
    string Weapon,
    string Grip,
    Arms Portrait,
    string Flourish,
    Dictionary<string, string> Palette,
    Costume[] Units);

/// <summary>One unit's look. Finery runs from 1 to 4, as her rarity does, and decides which trimmings the parts show.</summary>
public sealed record Costume(int Id, int Finery, string Headgear, Dictionary<string, string> Palette);

/// <summary>An enemy: its file, the scale and shadow width of its sprites, and how springily it moves.</summary>
public sealed record Enemy(int Id, string Art, float Scale, float Shadow, float Bounce);
