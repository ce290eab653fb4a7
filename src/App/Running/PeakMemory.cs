/*
 * Scans the kernel's status text for this process for the VmHWM line, whose figure is in kB, and
 * divides it by 1024; a missing line or an IOException gives 0.
 */
using System.Globalization;

namespace Parkline.Running;

/// <summary>The process's peak resident memory, from /proc (0 where there is none).</summary>
public static class PeakMemory
{
    public static double MiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    continue;
                // "VmHWM:   20480 kB" leaves "20480", which returns 20.
                var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                return double.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }
}
