using System.Security.Cryptography;
using System.Text;

namespace Korvan;

/// <summary>The text digest that names cache files and that the server checks identities with.</summary>
public static class CryptoUtil
{
    public static string Md5Sum(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));
}
