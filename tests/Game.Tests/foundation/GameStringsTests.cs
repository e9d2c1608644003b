/*
 * Checks the game's texts: that each key has one with the right placeholders, that the parser
 * reads lines as expected, and that half-width marks do not stand beside Japanese. The last check
 * also covers literals in code, which it finds by reading the IL of two assemblies. `Instructions`
 * splits a method body with the opcode tables that the static constructor fills,
 * `LiteralsOutsideTheLog` picks the string loads, and `GoesToTheLog` drops those that end in a log
 * call.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Korvan.Tests;

public sealed partial class GameStringsTests : GameFixture
{
    /// <summary>
    /// A row's index is the number of values its keys take, so a key in row 2 needs a text with {0}
    /// and {1}. A new key whose text takes values must be added to the matching row.
    /// </summary>
    private static readonly string[] KeysByValueCount =
    [
        "",
        "HavingDiamondCountTextFormat UserNotFoundErrorMessageFormat AlreadyTakeoverErrorMessageFormat UserTakeoverBothErrorMessageFormat "
            + "ItemGetConfirmModalTitle ShopBuySuccessTitleFormat FreeDiamondNotEnouthMessage FirstAssetDownloadMessage "
            + "StageRestrictionRare StageRestrictionChara StageRestrictionBattleStyle PresentNotReceive FreeMatchWinCountProgressButton "
            + "AssetDownloadMessage QuestChallengeConditionsFormat",
        "NotEnoughStaminaMessageFormat ConfirmSkipTicketMessage ContinueConfirmMessage FriendActionFinishMessage",
        "ItemGetConfirmModalPurchaseMessage ShopBuySuccessMessage FormatShopBuyFailedMessage FriendHistoryTextMessageFormat "
            + "GuildBattleBattleRecord",
    ];

    [Fact]
    public void EveryKeyHasATextThatTakesExactlyTheValuesItsCallersPass() => Assert.All(Enum.GetValues<GameStrings.Key>(), key =>
    {
        var text = GameStrings.GetString(key);
        // A key in no row gives -1, which becomes 0 values. Splitting on spaces compares whole
        // names; a substring search would find AssetDownloadMessage inside
        // FirstAssetDownloadMessage.
        var values = Math.Max(Array.FindIndex(KeysByValueCount, keys => keys.Split(' ').Contains($"{key}")), 0);
        Assert.NotEqual($"{key}", text);
        // Sorting lets a text use its placeholders in any order, but a repeated or skipped number
        // fails: two values accept "{1} {0}" and refuse "{0} {0}".
        Assert.Equal(Enumerable.Range(0, values), Regex.Matches(text, @"\{(\d)").Select(match => int.Parse(match.Groups[1].Value)).Order());
    });

    /// <summary>
    /// The C# literal holds a backslash and an n, which must come out as a real line break. The
    /// blank line between the two entries must add no entry of its own.
    /// </summary>
    [Fact]
    public void LinesIgnoreTheKeysCaseResolveLineBreaksAndEndAtAComma() =>
        Assert.Equal(["a\nb", "c"], GameStrings.Parse("daylabel,a\\nb,dropped\n\nHourLabel,c").Values.Select(entry => entry.Japanese));

    [Fact]
    public void EveryTextOfTheGameWritesFullWidthMarksBesideJapanese()
    {
        var literals = new[] { typeof(GameStrings).Assembly, typeof(LocalServer.LocalGameServer).Assembly }.SelectMany(LiteralsOutsideTheLog).ToHashSet();
        // These two lines test the search itself: one literal that must be found and one that must
        // be left out as a log line. Without them, a search that found nothing would let the last
        // assertion pass.
        Assert.Contains("ユーザーIDとパスワードを\nコピーしました。", literals);
        Assert.DoesNotContain("アセットバンドルマニフェストに含まれてません : ", literals);

        var texts = Enum.GetValues<GameStrings.Key>().Select(key => GameStrings.GetString(key)).Concat(literals);
        Assert.Empty(texts.Where(text => HalfWidthBesideJapanese().IsMatch(text)).Distinct());
    }

    /// <summary>
    /// Both tables are indexed by an opcode's low byte. They are separate because the two sets
    /// overlap there: break is 0x01 and ceq is 0xFE01.
    /// </summary>
    private static readonly OpCode[] OneByteOpCodes = new OpCode[0x100], TwoByteOpCodes = new OpCode[0x100];

    static GameStringsTests()
    {
        foreach (var code in typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!))
        {
            (code.Size == 1 ? OneByteOpCodes : TwoByteOpCodes)[code.Value & 0xff] = code;
        }
    }

    // Every string literal of the assembly's methods, but for those that are built into a line for the developers' log: what follows
    // such a literal, past the calls that build a string, is a call to the log.
    private static IEnumerable<string> LiteralsOutsideTheLog(Assembly assembly)
    {
        // `DeclaredOnly` keeps inherited methods from being read again for each derived type.
        // Static constructors come along through the `Static` flag, and with them the literals of
        // static field initialisers.
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var type in assembly.GetTypes())
        {
            var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
            foreach (var method in methods)
            {
                // Abstract and external methods have no IL body, so there is nothing to read.
                var code = method.GetMethodBody()?.GetILAsByteArray();
                if (code is null)
                {
                    continue;
                }

                var instructions = Instructions(code).ToList();
                for (var index = 0; index < instructions.Count; index++)
                {
                    if (instructions[index].Code == OpCodes.Ldstr && !GoesToTheLog(method, instructions.Skip(index + 1)))
                    {
                        yield return method.Module.ResolveString(instructions[index].Token);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The first call that is neither string building nor logging decides. A literal that goes
    /// through `string.Concat` into `Log` is dropped, while one passed straight to an exception's
    /// constructor is kept. Instructions are followed in byte order, not along branches.
    /// </summary>
    private static bool GoesToTheLog(MethodBase method, IEnumerable<(OpCode Code, int Token)> following)
    {
        // A token inside generic code may refer to type parameters, which can only be resolved
        // with the arguments of the type and the method.
        var generics = (method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null, method.IsGenericMethod ? method.GetGenericArguments() : null);
        foreach (var (code, token) in following.Where(each => each.Code == OpCodes.Call || each.Code == OpCodes.Callvirt || each.Code == OpCodes.Newobj))
        {
            var callee = method.Module.ResolveMethod(token, generics.Item1, generics.Item2)!;
            if (callee.DeclaringType == typeof(Korvan.Debug) || callee.DeclaringType == typeof(Log))
            {
                return true;
            }

            if (!BuildsAString(callee))
            {
                return false;
            }
        }

        // No deciding call follows, as with a literal that is simply returned, so it counts as a
        // text of the game.
        return false;
    }

    /// <summary>
    /// Getters of whatever type count too, because a value put into a log line is often read
    /// through a property between the literal and the log call.
    /// </summary>
    private static bool BuildsAString(MethodBase callee) =>
        callee.DeclaringType == typeof(string) || callee.DeclaringType == typeof(System.Runtime.CompilerServices.DefaultInterpolatedStringHandler)
        || callee.DeclaringType == typeof(DebugLogStringExtensions) || callee.DeclaringType == typeof(Type) || callee.Name.StartsWith("get_", StringComparison.Ordinal)
        || callee.Name == nameof(ToString);

    private static IEnumerable<(OpCode Code, int Token)> Instructions(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            // The byte 0xfe announces a two-byte opcode, so the index moves on to the second byte
            // before the lookup.
            var opCode = code[at] == 0xfe ? TwoByteOpCodes[code[++at]] : OneByteOpCodes[code[at]];
            at++;
            // Read for each instruction, but meaningful only where the operand is a four-byte
            // token or number, or a switch's count. Near the end of the body it is 0 instead of a
            // read past the array.
            var operand = at + 4 <= code.Length ? BitConverter.ToInt32(code, at) : 0;
            yield return (opCode, operand);
            // A wrong size would misread all that follows. A switch holds a count and then four
            // bytes per target, so three targets take 4 + 12 = 16 bytes.
            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * operand),
                _ => 4,
            };
        }
    }

    /// <summary>
    /// Three cases: Japanese before a mark, a mark before Japanese, each with at most one space
    /// between, and brackets with Japanese anywhere inside. "(a確b)" is caught only by the third.
    /// </summary>
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}] ?[?!:()]|[?!:()] ?[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]|\([^)]*[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}][^)]*\)")]
    private static partial Regex HalfWidthBesideJapanese();
}
