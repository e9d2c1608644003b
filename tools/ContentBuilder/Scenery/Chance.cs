using System.IO.Hashing;
using System.Text;
using System.Xml.Linq;

namespace Korvan.ContentBuilder.Scenery;

/// <summary>Randomness that depends only on an element's own text, so that editing one thing never moves another.</summary>
public static class Chance
{
    public static Random For(XElement element) => new((int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(SvgText.Write(element))));
}
