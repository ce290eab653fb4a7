namespace Parkline;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Parkline");
        return 0;
    }
}
