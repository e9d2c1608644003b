/*
 * Finds the marked static methods by reflection, once, and runs one from the words of a script
 * line. Run binds the method's parameters from left to right, taking words off the queue, while a
 * Script or GameDriver parameter is filled in from the running script. Words that do not fit end
 * in a DriverException that quotes the usage.
 */
using System.Reflection;

namespace Korvan.Driver;

/// <summary>One entry of the table of commands, which holds every method marked with <see cref="CommandAttribute"/>.</summary>
internal sealed class Command(MethodInfo method, CommandAttribute marking)
{
    /// <summary>
    /// Two methods marked with the same name make ToDictionary throw, so names must be unique.
    /// </summary>
    public static IReadOnlyDictionary<string, Command> All { get; } = (
        from type in typeof(Command).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let marking = method.GetCustomAttribute<CommandAttribute>()
        where marking is not null
        select KeyValuePair.Create(marking.Name, new Command(method, marking))).ToDictionary();

    public string Help => marking.Help;

    /// <summary>
    /// A method marked "hold" with (GameDriver driver, Target target, float seconds = 1) reads
    /// "hold TARGET [SECONDS]".
    /// </summary>
    public string Usage => string.Join(' ', method.GetParameters().Where(TakesWords).Select(Describe).Prepend(marking.Name));

    public void Run(Script script, Queue<string> words)
    {
        // Binding and the check for leftover words both come before the call, so a misused command
        // has no effect on the game.
        var arguments = Array.ConvertAll(method.GetParameters(), parameter => Bind(parameter, script, words));
        if (words.Count > 0)
        {
            throw Misused($"Too much at {words.Peek()}");
        }

        // Without this flag a DriverException from the command would arrive wrapped in a
        // TargetInvocationException, and handlers for DriverException would miss it.
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static bool TakesWords(ParameterInfo parameter) =>
        parameter.ParameterType != typeof(GameDriver) && parameter.ParameterType != typeof(Script);

    private static string Describe(ParameterInfo parameter)
    {
        var name = parameter.Name!.ToUpperInvariant();
        return parameter.ParameterType.IsArray ? $"{name}..." : parameter.IsOptional ? $"[{name}]" : name;
    }

    private static string Unquote(string word) => word is ['"', .. var text, '"'] ? text : word;

    private object? Bind(ParameterInfo parameter, Script script, Queue<string> words)
    {
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        if (!TakesWords(parameter))
        {
            return type == typeof(Script) ? script : script.Driver;
        }

        // An array takes all the words left, even none, so it has to be the last parameter that
        // takes words.
        if (type.IsArray)
        {
            var rest = words.Select(Unquote).ToArray();
            words.Clear();
            return rest;
        }

        if (words.TryDequeue(out var word))
        {
            return Parse(word, type) ?? throw Misused($"{word} is no {parameter.Name!.ToUpperInvariant()}");
        }

        return parameter.IsOptional ? parameter.DefaultValue : throw Misused($"{Describe(parameter)} is missing");
    }

    /// <summary>
    /// Null means that the word does not fit. A Target keeps its quotes, which mark visible text,
    /// while plain strings lose them; an enum word such as top-left matches TopLeft.
    /// </summary>
    private static object? Parse(string word, Type type) => type switch
    {
        _ when type == typeof(Target) => (Target)word,
        _ when type == typeof(float) => float.TryParse(word, out var number) && float.IsFinite(number) ? number : null,
        _ when type == typeof(int) => int.TryParse(word, out var whole) ? whole : null,
        { IsEnum: true } => Enum.TryParse(type, word.Replace("-", ""), ignoreCase: true, out var member) ? member : null,
        _ => Unquote(word),
    };

    private DriverException Misused(string reason) => new($"{reason}. Usage: {Usage}");
}
