/*
 * Chooses a build if stale, a forced build or a contact sheet by the exact shape of the arguments.
 * The exit code is 0 on success, 1 for content problems and 2 for wrong usage; an exception in
 * which ProblemsOf finds no problems is left uncaught.
 */
using Korvan.ContentBuilder;

try
{
    var workspace = Workspace.Find();
    switch (args)
    {
        case []:
            new Build(workspace, Console.Out).RunIfStale();
            return 0;
        case ["--force"]:
            new Build(workspace, Console.Out).Run();
            return 0;
        case ["--sheet", var pattern, var output]:
            Console.WriteLine($"{ContactSheet.Write(workspace, pattern, output)} sprites in {output}");
            return 0;
        default:
            Console.Error.WriteLine("usage: ContentBuilder [--force | --sheet PATTERN[,PATTERN...] OUT.png]");
            return 2;
    }
}
catch (Exception exception) when (ContentException.ProblemsOf(exception) is { } problems)
{
    // This is the form that MSBuild and editors recognise as an error.
    foreach (var problem in problems)
    {
        Console.Error.WriteLine($"{problem.Origin} : error CONTENT: {problem.Message}");
    }

    return 1;
}
