namespace Korvan.Regulation;

/// <summary>Text typed by the player, without emoji and whatever else lies outside the basic multilingual plane.</summary>
public sealed class UserInputText(string input)
{
    public readonly string text = string.Concat(input.Where(character => !char.IsSurrogate(character)));
}
