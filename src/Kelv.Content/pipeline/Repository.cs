/*
 * Walks up from the running program's folder to the nearest one that holds Kelv.slnx, and throws
 * when the topmost folder lacks it too.
 */
namespace Kelv.Content;

/// <summary>The checkout that this builder was compiled in.</summary>
static class Repository
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Kelv.slnx")))
                    return folder.FullName;
            throw new DirectoryNotFoundException("The content builder must run from inside the repository.");
        }
    }
}
