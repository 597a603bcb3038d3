using Quorin.Sandbox.Launcher;
using Xunit;

namespace Quorin.Tests.Sandbox;

public class ClientLauncherTests
{
    [Fact]
    public void The_client_is_run_from_source_with_each_parameter_as_its_own_argument()
    {
        var launcher = new ClientLauncher(new Dictionary<string, string> { ["serverip"] = "127.0.0.1", ["gameport"] = "4503" });
        var arguments = launcher.BuildArguments("/repo");

        Assert.Equal(
            ["run", "--project", Path.Combine("/repo", ClientLauncher.ClientProject), "-c", "Release", "--", "--param", "gameport=4503", "--param", "serverip=127.0.0.1"],
            arguments);
    }

    [Fact]
    public void The_repository_root_is_found_above_the_build_output()
    {
        var root = ClientLauncher.FindRepositoryRoot(AppContext.BaseDirectory);
        Assert.NotNull(root);
        Assert.True(File.Exists(Path.Combine(root, ClientLauncher.SolutionFileName)));
    }
}
