using System.Security.Cryptography;

namespace Korvan.LocalServer;

/// <summary>The salted hash of the take-over password that an account last issued.</summary>
[Saved("take-over")]
internal sealed class TakeOverPassword
{
    // No characters that are easily mistaken for one another: the player copies it by hand.
    private const string Alphabet = "abcdefghjkmnpqrstuvwxyz23456789";
    private const int Length = 12;

    public byte[] Salt { get; set; } = [];

    public byte[] Hash { get; set; } = [];

    /// <summary>Replaces the password and returns the new one, which is kept nowhere.</summary>
    public string Issue()
    {
        var password = RandomNumberGenerator.GetString(Alphabet, Length);
        Salt = RandomNumberGenerator.GetBytes(16);
        Hash = HashOf(password);
        return password;
    }

    public bool Accepts(string password) => CryptographicOperations.FixedTimeEquals(Hash, HashOf(password));

    public void Revoke() => Hash = [];

    private byte[] HashOf(string password) => Rfc2898DeriveBytes.Pbkdf2(password, Salt, 20_000, HashAlgorithmName.SHA256, 32);
}
