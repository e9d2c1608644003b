namespace Korvan.LocalServer;

/// <summary>The id that players exchange: the user id in hexadecimal, each digit turned half-way round an alphabet.</summary>
internal static class FriendIds
{
    // The client's debug scene converts with the same table.
    private const string Alphabet = "7G2KAP9S0UDW4YB1q8sE5wC3n6FukXmRtLzHeNaTbVcdJfZgpMhrQvxy";

    public static string Of(int userId) =>
        string.Concat($"{userId:X}".Select(digit => Alphabet[(Alphabet.IndexOf(digit) + Alphabet.Length / 2) % Alphabet.Length]));
}
