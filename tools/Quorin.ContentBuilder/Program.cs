/*
 * Turns a command line into one of two jobs and an exit code: 0 for success, 1 when the work fails
 * with an expected error, 2 for wrong usage. Arguments are parsed completely before any file is
 * touched. A pack goes through FolderPacker, optional enciphering and a checksum file; a build
 * hands a context to the default ContentPipeline. Progress goes to one writer, warnings and errors
 * to the other.
 */
using Quorin.Client.Startup;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Platform;
using Quorin.Network;

namespace Quorin.ContentBuilder;

/// <summary>
/// The content builder (docs/content-builder.md):
/// <c>pack FOLDER OUTPUT.respak [--spenc] [--settings FILE]</c> packs a folder into one package,
/// plain or in the enciphered "/spenc" form, and writes its MD5 and size beside it;
/// <c>build SOURCE OUTPUT [--settings FILE]</c> builds the sample content (content/) into a content folder.
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: Quorin.ContentBuilder pack FOLDER OUTPUT.respak [--spenc] [--settings protocol.json]\n" +
        "       Quorin.ContentBuilder build SOURCE OUTPUT [--settings protocol.json] [--base-url http://127.0.0.1:4500/]";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // The sink is static, so it stays in place after this method returns and keeps hold of the
        // errors writer.
        EngineLog.Sink = (level, message, _) =>
        {
            if (level != EngineLogLevel.Info)
            {
                errors.WriteLine(message);
            }
        };

        var positional = new List<string>();
        var spenc = false;
        var settingsPath = ProtocolSettings.ShippedPath;
        var baseUrl = ContentBuildContext.DefaultBaseUrl;
        for (var i = 0; i < args.Length; i++)
        {
            // Options may stand anywhere among the positional arguments. One whose guard fails,
            // such as a trailing "--settings" with no value, falls to the default case and ends
            // with the usage text.
            switch (args[i])
            {
                case "--spenc":
                    spenc = true;
                    break;
                case "--settings" when i + 1 < args.Length:
                    settingsPath = args[++i];
                    break;
                case "--base-url" when i + 1 < args.Length && IsWebAddress(args[i + 1]):
                    baseUrl = args[++i];
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        errors.WriteLine(Usage);
                        return 2;
                    }

                    positional.Add(args[i]);
                    break;
            }
        }

        if (positional.Count != 3 || (positional[0] != "pack" && positional[0] != "build") || (spenc && positional[0] != "pack"))
        {
            errors.WriteLine(Usage);
            return 2;
        }

        try
        {
            if (positional[0] == "pack")
            {
                Pack(positional[1], positional[2], spenc, settingsPath, output, errors);
            }
            else
            {
                // The settings are passed as a delegate, so the file is not read on this line.
                var context = new ContentBuildContext(positional[1], positional[2], output, () => ProtocolSettings.Load(settingsPath)) { BaseUrl = baseUrl };
                ContentPipeline.Default().Run(context);
                output.WriteLine($"{context.Files.Count} files in {context.OutputFolder}");
            }

            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException
                                              or InvalidDataException or ProtocolSettingsException)
        {
            errors.WriteLine("The content could not be built: " + exception.Message);
            return 1;
        }
    }

    private static void Pack(string folder, string outputPath, bool spenc, string settingsPath, TextWriter output, TextWriter errors)
    {
        var package = FolderPacker.Pack(folder);
        if (spenc)
        {
            // The keys must be in place before PackageFile.Encode enciphers below; a plain pack
            // never reads the settings file.
            CipherKeys.Apply(ProtocolSettings.Load(settingsPath));
            // The full path is tested so that a bare file name counts when the working folder lies
            // under "/spenc". A mismatch only warns; the package is still written.
            if (!PackageFile.IsEncipheredPath(Path.GetFullPath(outputPath)))
            {
                errors.WriteLine("warning: the client deciphers only packages under a \"spenc\" folder; this one is not.");
            }
        }

        AtomicFile.WriteAllBytes(outputPath, PackageFile.Encode(package, spenc));
        // Hash and size come from the finished file, so with --spenc they describe the enciphered
        // bytes.
        var md5 = QNResourceCrypto.CalculateMD5(outputPath);
        var size = new FileInfo(outputPath).Length;
        var line = $"{md5} {size.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        File.WriteAllText(outputPath + ".md5", line + "\n");
        output.WriteLine($"{outputPath} {line}");
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && text.EndsWith('/');
}
