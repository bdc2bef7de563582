/*
 * Passes the arguments and console streams to Commands, whose result becomes the exit code.
 */
namespace Orbweld.Sim;

public static class Program
{
    public static int Main(string[] args) => Commands.Execute(args, Console.Out, Console.Error);
}
