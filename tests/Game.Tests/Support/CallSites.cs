using System.Reflection;
using System.Reflection.Emit;

namespace Korvan.Tests;

/// <summary>
/// Every call that an assembly's compiled code makes, read from its IL, with each argument that is written as a constant text or
/// as null; a method that it passes on as a delegate counts as called, with arguments unknown. A test finds with it what the code
/// asks for by name, without running the code.
/// </summary>
public static class CallSites
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>One call: who makes it, what it calls, and each argument (the receiver first) as a <see cref="Argument"/>.</summary>
    public sealed record Call(MethodBase Caller, MethodBase Callee, IReadOnlyList<Argument> Arguments);

    /// <summary>An argument as the code writes it: a constant text, null, or something that only running the code would tell.</summary>
    public readonly record struct Argument(bool IsConstant, string? Text)
    {
        public static readonly Argument Unknown = new(false, null);

        public override string ToString() => IsConstant ? Text is null ? "null" : $"\"{Text}\"" : "(worked out)";
    }

    public static IEnumerable<Call> In(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => method.DeclaringType?.Assembly == assembly)
            .SelectMany(CallsIn);

    private static IEnumerable<Call> CallsIn(MethodBase caller)
    {
        if (caller.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } il)
        {
            return [];
        }

        var code = Decode(il);
        var targets = BranchTargets(code, body);
        var calls = new List<Call>();
        for (var i = 0; i < code.Count; i++)
        {
            if (code[i].Code is { FlowControl: FlowControl.Call, OperandType: OperandType.InlineMethod }
                && Resolve(caller, code[i].Operand) is { } callee)
            {
                calls.Add(new Call(caller, callee, ArgumentsBefore(caller, code, i, callee, targets)));
            }
            else if ((code[i].Code == OpCodes.Ldftn || code[i].Code == OpCodes.Ldvirtftn) && Resolve(caller, code[i].Operand) is { } target)
            {
                // A method passed on as a delegate is called later with arguments that only running the code tells.
                var count = target.GetParameters().Length + (target.IsStatic ? 0 : 1);
                calls.Add(new Call(caller, target, Enumerable.Repeat(Argument.Unknown, count).ToArray()));
            }
        }

        return calls;
    }

    // Walking back from the call, the instruction at which the values pushed since first number k starts the k-th argument from
    // the end. An argument is a constant when that instruction is a single ldstr or ldnull; anything that a branch joins is not.
    private static Argument[] ArgumentsBefore(MethodBase caller, List<Instruction> code, int call, MethodBase callee, HashSet<int> targets)
    {
        var count = callee.GetParameters().Length + (callee.IsStatic || code[call].Code == OpCodes.Newobj ? 0 : 1);
        var arguments = Enumerable.Repeat(Argument.Unknown, count).ToArray();
        var (pushed, reached, nextStart) = (0, 0, call);
        for (var i = call - 1; i >= 0 && reached < count; i--)
        {
            if (code[i].Code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch or FlowControl.Return or FlowControl.Throw
                || targets.Contains(code[i + 1].Offset) || StackEffect(caller, code[i]) is not { } effect)
            {
                break;
            }

            pushed += effect.Push - effect.Pop;
            if (pushed > reached)
            {
                // A push that also takes values is the end of a longer expression, whose start lies further back.
                var isWhole = effect.Pop == 0 && pushed == reached + 1 && i + 1 == nextStart;
                arguments[count - Math.Min(pushed, count)] = isWhole && code[i].Code == OpCodes.Ldstr ? new Argument(true, TextOf(caller, code[i]))
                    : isWhole && code[i].Code == OpCodes.Ldnull ? new Argument(true, null)
                    : Argument.Unknown;
                (reached, nextStart) = (pushed, i);
            }
        }

        return arguments;
    }

    private static (int Pop, int Push)? StackEffect(MethodBase caller, Instruction instruction)
    {
        var code = instruction.Code;
        if (code.FlowControl == FlowControl.Call)
        {
            if (code.OperandType != OperandType.InlineMethod || Resolve(caller, instruction.Operand) is not { } callee)
            {
                return null;
            }

            var takes = callee.GetParameters().Length + (callee.IsStatic || code == OpCodes.Newobj ? 0 : 1);
            var gives = code == OpCodes.Newobj || (callee is MethodInfo { ReturnType: var type } && type != typeof(void)) ? 1 : 0;
            return (takes, gives);
        }

        int? pop = code.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
                or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
            StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref
                or StackBehaviour.Popref_popi_pop1 => 3,
            _ => null,
        };
        int? push = code.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            StackBehaviour.Varpush => null,
            _ => 1,
        };
        return pop is { } popped && push is { } pushed ? (popped, pushed) : null;
    }

    private static MethodBase? Resolve(MethodBase caller, int token)
    {
        try
        {
            return caller.Module.ResolveMethod(token, GenericArguments(caller.DeclaringType), GenericArguments(caller));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static string TextOf(MethodBase caller, Instruction ldstr) => caller.Module.ResolveString(ldstr.Operand);

    private static Type[]? GenericArguments(MemberInfo? member) => member switch
    {
        Type { IsGenericType: true } type => type.GetGenericArguments(),
        MethodInfo { IsGenericMethod: true } method => method.GetGenericArguments(),
        _ => null,
    };

    private static HashSet<int> BranchTargets(List<Instruction> code, MethodBody body)
    {
        var targets = body.ExceptionHandlingClauses.SelectMany(clause => new[] { clause.HandlerOffset, clause.TryOffset }).ToHashSet();
        foreach (var instruction in code)
        {
            targets.UnionWith(instruction.Targets);
        }

        return targets;
    }

    private static List<Instruction> Decode(byte[] il)
    {
        var code = new List<Instruction>();
        for (var at = 0; at < il.Length;)
        {
            var offset = at;
            short value = il[at++];
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[at++]);
            }

            var opCode = OpCodesByValue[value];
            var (operand, size, targets) = (0, 0, Array.Empty<int>());
            switch (opCode.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                    targets = [at + 1 + (sbyte)il[at]];
                    size = 1;
                    break;
                case OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    size = 1;
                    break;
                case OperandType.InlineVar:
                    size = 2;
                    break;
                case OperandType.InlineBrTarget:
                    targets = [at + 4 + BitConverter.ToInt32(il, at)];
                    size = 4;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    size = 8;
                    break;
                case OperandType.InlineSwitch:
                    var cases = BitConverter.ToInt32(il, at);
                    size = 4 + 4 * cases;
                    targets = [.. Enumerable.Range(0, cases).Select(i => at + size + BitConverter.ToInt32(il, at + 4 + 4 * i))];
                    break;
                default:
                    operand = BitConverter.ToInt32(il, at);
                    size = 4;
                    break;
            }

            at += size;
            code.Add(new Instruction(offset, opCode, operand, targets));
        }

        return code;
    }

    private sealed record Instruction(int Offset, OpCode Code, int Operand, int[] Targets);
}
