namespace Orbweld.Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("orbweld-sim: no command yet");
        return args.Length == 0 ? 2 : 2;
    }
}
