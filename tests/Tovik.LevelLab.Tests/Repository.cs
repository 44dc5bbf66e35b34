/*
 * Finds the checkout by walking up from the test output folder to the first folder holding
 * Tovik.slnx, and builds the resource and record paths from it.
 */
namespace Tovik.LevelLab.Tests;

/// <summary>Paths in the checkout the tests run from.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            // Parent is null above the drive root, which ends the walk and leads to the exception.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tovik.slnx"))) return dir.FullName;
            throw new InvalidOperationException("the tests do not run inside a checkout (no Tovik.slnx above " + AppContext.BaseDirectory + ")");
        }
    }

    public static string GameResources => Path.Combine(Root, "src", "Tovik.Game", "resources");

    public static string Records => Path.Combine(GameResources, "Solver");
}
