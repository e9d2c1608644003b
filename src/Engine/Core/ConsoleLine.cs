namespace Korvan.Engine;

/// <summary>
/// Lines for whoever runs the program, on its standard output or error. Either may be a file on a disk that has filled up or a pipe that
/// nobody reads any more, so a line that cannot be written is dropped: what the program does, and the code it ends with, never depend
/// on whether it was.
/// </summary>
public static class ConsoleLine
{
    public static void Out(string line) => Write(Console.Out, line);

    public static void Error(string line) => Write(Console.Error, line);

    private static void Write(TextWriter output, string line)
    {
        try
        {
            output.WriteLine(line);
        }
        catch (Exception)
        {
        }
    }
}
