namespace Korvan.Driver;

/// <summary>Rough treatment, to find dead ends and lost data.</summary>
internal static class SoakCommands
{
    [Command("monkey", "make seeded random inputs across the game; fail on an exception or a dead end")]
    private static void PlayAtRandom(Script script, int inputs)
    {
        var monkey = new Monkey(script.Driver);
        try
        {
            monkey.PlayUntil(() => monkey.Inputs >= inputs);
        }
        finally
        {
            script.Driver.Output.WriteLine($"inputs {monkey.Inputs}");
            script.Driver.Output.WriteLine($"places {string.Join(' ', monkey.Places)}");
        }

        if (Application.IsQuitting)
        {
            script.Restart(kill: false, $"monkey {inputs - monkey.Inputs}");
        }
    }
}
