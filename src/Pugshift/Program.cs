/*
 * Hands arguments and console streams to GameLauncher, whose result becomes the exit code.
 */
namespace Pugshift;

public static class Program
{
    public static int Main(string[] args) => GameLauncher.Run(args, Console.Out, Console.Error);
}
