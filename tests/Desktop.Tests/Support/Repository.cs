namespace Parkline.Desktop.Tests.Support;

/// <summary>Where the repository's own files (scripts, documents) are, seen from the test's output folder.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Parkline.sln")))
                    return dir.FullName;
            }

            throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
        }
    }
}
