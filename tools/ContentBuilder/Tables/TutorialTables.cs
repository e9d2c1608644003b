/*
 * Yields one built-in asset for each master table: the path ends in the MD5 of the table's name,
 * and the content is the table's JSON, enciphered and written as Base64.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Korvan.ContentBuilder;

/// <summary>The copy of the master tables that the tutorial runs on, named and enciphered like the client's cache files.</summary>
public sealed class TutorialTables : IProducer
{
    public IEnumerable<Asset> Produce(Sources sources) =>
        from table in sources.Tables.Master
        select Asset.BuiltIn($"TutorialMaster/{Md5(table.Name)}", new Words(Encipher(table.Json, sources.Secrets)));

    private static string Md5(string name) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name)));

    private static string Encipher(string text, Secrets secrets)
    {
        var iv = Encoding.UTF8.GetBytes(secrets.MasterCacheIv);
        // CBC needs an IV of exactly one block, so the block size follows the IV's length: 16
        // bytes give 128-bit blocks, 32 give 256. Rijndael takes only 128 to 256 bits in steps of
        // 32, and another length throws.
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(iv.Length * 8)), new Pkcs7Padding());
        cipher.Init(forEncryption: true, new ParametersWithIV(new KeyParameter(Encoding.UTF8.GetBytes(secrets.MasterCacheKey)), iv));
        return Convert.ToBase64String(cipher.DoFinal(Encoding.UTF8.GetBytes(text)));
    }
}
