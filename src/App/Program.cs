/*
 * Sets both console encodings to UTF-8 without a byte order mark before AppCommand gets the
 * arguments and the callback that runs Launcher.
 */
using System.Text;
using Parkline.Running;
using Parkline.Startup;

namespace Parkline;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.OutputEncoding = new UTF8Encoding(false);
        Console.InputEncoding = new UTF8Encoding(false);
        var command = new AppCommand(options => Launcher.Run(options, Console.In, Console.Out, Console.Error));
        return command.Invoke(args, Console.Out, Console.Error);
    }
}
