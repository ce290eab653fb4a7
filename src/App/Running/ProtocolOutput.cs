using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Parkline.Running;

/// <summary>
/// Keeps standard output for a JSON-lines protocol alone. Native libraries (the window and sound
/// libraries among them) print warnings to standard output, which would corrupt the protocol; so
/// the real standard output is duplicated for the protocol's own writer and file descriptor 1 is
/// pointed at standard error for everyone else.
/// </summary>
public static partial class ProtocolOutput
{
    /// <summary>A writer on the original standard output; the console's writer when the descriptors cannot be moved.</summary>
    public static TextWriter Reserve()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return Console.Out;
        try
        {
            Console.Out.Flush();
            var saved = Dup(1);
            if (saved < 0 || Dup2(2, 1) < 0)
                return Console.Out;
            var stream = new FileStream(new SafeFileHandle(saved, ownsHandle: true), FileAccess.Write, 1);
            return TextWriter.Synchronized(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = false, NewLine = "\n" });
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            return Console.Out;
        }
    }

    [LibraryImport("libc", EntryPoint = "dup", SetLastError = true)]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static partial int Dup2(int oldFd, int newFd);
}
