namespace Parkline.Tests.Shared;

/// <summary>
/// The frame of a crash-test helper program: it takes one folder or file path, does its work,
/// says <c>ready</c> on its output and then waits to be killed.
/// </summary>
internal static class ChildProgram
{
    public static int Run(string[] args, string usage, string ready, Action<string> work)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: " + usage);
            return 2;
        }

        work(args[0]);
        Console.Out.WriteLine(ready);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
