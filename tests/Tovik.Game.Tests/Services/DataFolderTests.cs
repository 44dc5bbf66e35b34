/*
 * Checks how DataFolder.Resolve picks a folder from a command-line path, the environment and the
 * platform.
 */
using Tovik.Game;
using Tovik.Game.Services;

namespace Tovik.Game.Tests.Services;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ana", false, "/data/xdg/tovik")]
    [InlineData("", "/home/ana", false, "/home/ana/.local/share/tovik")]
    [InlineData("relative/xdg", "/home/ana", false, "/home/ana/.local/share/tovik")]
    public void The_data_folder_follows_the_platform_conventions(string xdg, string home, bool windows, string expected)
    {
        // A relative XDG_DATA_HOME is passed over just like an empty one, and HOME with
        // .local/share takes its place. Other variables read as unset.
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DataFolder.Resolve(null, Env, windows));
    }

    [Fact]
    public void A_folder_given_on_the_command_line_wins()
    {
        Assert.Equal(Path.GetFullPath("/tmp/tovik-here"), DataFolder.Resolve("/tmp/tovik-here", _ => "/ignored", false));
    }
}
