using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Quorin.Sandbox.Launcher;

/// <summary>
/// Starts the client window as a child process pointed at the sandbox's peers, and reports when
/// it has exited. The client is the one <see cref="ClientBuild"/> built from the repository's
/// source, so the newcomer's one command plays whatever is checked out.
/// </summary>
public sealed class ClientLauncher
{
    public const string SolutionFileName = "Quorin.sln";
    public const string ClientProject = "src/Quorin.App/Quorin.App.csproj";

    private readonly IReadOnlyDictionary<string, string> _parameters;
    private readonly string? _contentFolder;

    /// <param name="parameters">start-up parameters, each passed as <c>--param name=value</c></param>
    /// <param name="contentFolder">the content folder the client reads instead of its shipped one, or null</param>
    public ClientLauncher(IReadOnlyDictionary<string, string> parameters, string? contentFolder = null)
    {
        _parameters = parameters;
        _contentFolder = contentFolder;
    }

    /// <summary>The folder holding the solution file, searched upwards from <paramref name="start"/>; null when there is none.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFileName)))
            {
                return folder.FullName;
            }
        }

        return null;
    }

    /// <summary>The arguments of <c>dotnet</c> that start <paramref name="clientAssembly"/>: no shell is involved, each argument is passed as it is.</summary>
    public IReadOnlyList<string> BuildArguments(string clientAssembly)
    {
        var arguments = new List<string> { clientAssembly };
        if (_contentFolder is not null)
        {
            arguments.Add("--content");
            arguments.Add(_contentFolder);
        }

        foreach (var (name, value) in _parameters.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            arguments.Add("--param");
            arguments.Add(name + "=" + value);
        }

        return arguments;
    }

    /// <summary>Starts the client assembly; the returned task ends with its exit code.</summary>
    public Task<int> RunAsync(string repositoryRoot, string clientAssembly, CancellationToken cancellation) =>
        RunDotnetAsync(repositoryRoot, BuildArguments(clientAssembly), cancellation);

    /// <summary>Runs <c>dotnet</c> with the arguments (no shell); the task ends with its exit code.</summary>
    public static Task<int> RunDotnetAsync(string workingDirectory, IEnumerable<string> arguments, CancellationToken cancellation) =>
        RunDotnet(workingDirectory, arguments, null, cancellation);

    /// <summary>As <see cref="RunDotnetAsync"/>, with what the process wrote to its standard output.</summary>
    public static async Task<(int ExitCode, string Output)> RunDotnetForOutputAsync(string workingDirectory, IEnumerable<string> arguments, CancellationToken cancellation)
    {
        var output = new StringBuilder();
        var exitCode = await RunDotnet(workingDirectory, arguments, output, cancellation);
        return (exitCode, output.ToString());
    }

    private static Task<int> RunDotnet(string workingDirectory, IEnumerable<string> arguments, StringBuilder? output, CancellationToken cancellation)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = output is not null,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The client process could not be started.");
        var reading = output is null ? Task.CompletedTask : Task.Run(() => output.Append(process.StandardOutput.ReadToEnd()), CancellationToken.None);
        cancellation.Register(() =>
        {
            try
            {
                if (!process.HasExited)
                {
                    process.Kill(entireProcessTree: true);
                }
            }
            catch (InvalidOperationException)
            {
                // It ended on its own meanwhile.
            }
        });
        return Task.WhenAll(process.WaitForExitAsync(CancellationToken.None), reading).ContinueWith(
            _ =>
            {
                var code = process.ExitCode;
                process.Dispose();
                return code;
            },
            TaskScheduler.Default);
    }

    public static string Port(int port) => port.ToString(CultureInfo.InvariantCulture);
}
