namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("benchmarks: see the README");
        return 0;
    }
}
