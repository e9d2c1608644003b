/*
 * Rewrites the text's mesh letter by letter, pairing character i with the i-th group of six
 * vertices. Because the layout is turned clockwise, mesh x runs down the page and mesh y to the
 * right. Each letter is shifted down for spacing, nudged if it is special, and turned back about
 * its own centre.
 */
using System.Runtime.InteropServices;

namespace Korvan;

/// <summary>Japanese vertical writing: the layout turns the text a quarter turn clockwise, and this stands each letter up again.</summary>
public sealed class VerticalWritingText : Component, IMeshModifier
{
    private const int VerticesPerLetter = 6;
    private const string _nonRotatableCharacters = "ー…";
    private const string _smallCharacters = "。、ぁぃぅぇぉゃゅょ";

    /// <summary>Added to the distance between letters.</summary>
    public float GcharaSpacing { get; set; } = 5;

    /// <summary>How far small kana and stops move towards their corner.</summary>
    public float GsmallCharaAdfust { get; set; } = 8;

    public void ModifyMesh(Mesh mesh)
    {
        var characters = Node.Require<Text>().Value;
        // The span is the list's own storage, so writes change the mesh directly; the list must
        // not grow or shrink meanwhile.
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        var (line, place) = (0, 0);
        for (var i = 0; i < Math.Min(characters.Length, vertices.Length / VerticesPerLetter); i++, place++)
        {
            if (characters[i] == '\n')
            {
                (line, place) = (line + 1, 0);
                // The loop's place++ still runs, so later lines begin at place 1. The first begins
                // at 0, hence the place + 1 below: either way the first letter shifts by one
                // spacing, the second by two.
                continue;
            }

            var quad = vertices.Slice(i * VerticesPerLetter, VerticesPerLetter);
            // This is the letter's centre only as long as vertices 0 and 3 are opposite corners.
            var centre = (quad[0].Position + quad[3].Position) / 2;
            var shift = new Vector2(GcharaSpacing * (line == 0 ? place + 1 : place), 0) + Nudge(characters[i], place);
            var staysLying = _nonRotatableCharacters.Contains(characters[i]);
            foreach (ref var vertex in quad)
            {
                var offset = vertex.Position - centre;
                vertex.Position = centre + shift + (staysLying ? offset : new Vector2(-offset.Y, offset.X));
            }
        }
    }

    private Vector2 Nudge(char character, int place) => character switch
    {
        '…' => new Vector2(0, place),
        '。' or '、' => new Vector2(0, GsmallCharaAdfust * 1.5f),
        _ when _smallCharacters.Contains(character) => new Vector2(-GsmallCharaAdfust, GsmallCharaAdfust),
        _ => Vector2.Zero,
    };
}
