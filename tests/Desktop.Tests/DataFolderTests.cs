/*
 * Checks the order in which DataFolder.Resolve picks a folder: command line, then environment
 * variable, then a default named reef-rush. The variable belongs to the whole process, so each
 * test sets it first and Dispose puts the earlier value back.
 */
namespace ReefRush.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Read while the test object is built, before a test changes the variable; null means it was
    /// unset, and restoring null removes it again.
    /// </summary>
    private readonly string? _saved = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);

    public void Dispose() => Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, _saved);

    [Theory]
    [InlineData("/tmp/from-line", "/tmp/from-env", "/tmp/from-line")]
    [InlineData(null, "/tmp/from-env", "/tmp/from-env")]
    [InlineData("  ", "/tmp/from-env", "/tmp/from-env")]
    public void TheCommandLineWinsThenTheEnvironment(string? fromCommandLine, string fromEnvironment, string expected)
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, fromEnvironment);

        // Resolve returns a full path, so the expected value is expanded the same way for the
        // current platform.
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(fromCommandLine));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" ")]
    public void WithoutEitherTheGameHasAFolderOfItsOwnInTheUsersData(string? fromEnvironment)
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, fromEnvironment);

        Assert.Equal("reef-rush", Path.GetFileName(DataFolder.Resolve(null)));
    }
}
