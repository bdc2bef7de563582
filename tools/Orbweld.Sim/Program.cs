namespace Orbweld.Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return Commands.Run(args, Console.Out, Console.Error);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"orbweld-sim: {e.Message}");
            return 2;
        }
    }
}
