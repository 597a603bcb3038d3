/*
 * Runs the content builder's build and pack commands through Program.Run with captured output and
 * checks the exit code, the messages and the files written. The build test uses the repository's
 * own content folder, so its expected file count is derived partly from the configuration there;
 * the pack tests write small source folders of their own. Packages are read back with ResPakReader
 * or, for the enciphered one, through the asset cache. Each test works in a temporary folder,
 * while the cipher keys are static and are cleared on disposal.
 */
using System.Text;
using Quorin.Client.Startup;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Steps;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup;

/// <summary>The content builder's two commands, run as the command line runs them.</summary>
[Collection(StaticStateCollection.Name)]
public class ContentBuilderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Both writers collect text across the Run calls of a test, so an assertion on them sees the
    /// output of earlier calls as well.
    /// </summary>
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose()
    {
        // The keys are static and outlive the test object; left in place they would still be set
        // when the next test class in the collection starts.
        QNResourceCrypto.ClearKeys();
        _folder.Dispose();
    }

    [Fact]
    public void Build_copies_the_fonts_packs_the_icon_sheet_and_lists_every_file_with_its_MD5_and_size()
    {
        // Real repository content, so adding a font or a configured sheet changes the number of
        // files this test must expect.
        var source = SampleContentFolder();
        var output = _folder.File("out");

        // Exit codes checked in this class are 0 for success, 1 for a pack that was stopped and 2
        // for a wrong command line.
        Assert.Equal(0, Run("build", source, output));

        foreach (var font in Directory.GetFiles(Path.Combine(source, "fonts")))
        {
            Assert.Equal(File.ReadAllBytes(font), File.ReadAllBytes(Path.Combine(output, "fonts", Path.GetFileName(font))));
        }

        var package = Path.Combine(output, "Data", "Resources", "UI", "Icons.respak");
        // The block closes the reader before the package is read again below for its MD5.
        using (var reader = ResPakReader.Open(package))
        {
            var atlas = reader.GetAsset(InterfaceIcons.AssetName);
            Assert.Equal(ResPakAssetKind.SpriteAtlas, atlas.Kind);
            // Compares order as well as names: the atlas must list its sprites in the order of
            // InterfaceIcons.Names.
            Assert.Equal(InterfaceIcons.Names, atlas.SubAssets.Select(s => s.Name));
        }

        var lines = File.ReadAllLines(Path.Combine(output, FileListStep.FileName));
        // The fonts, the icons, the configuration package, four sound, two sprite and two map packages,
        // the sample looks' character sheets, every monster appearance's sheets, the sample effect packages (one per package the effect table names), the
        // sample projectile packages (one per sheet of the one-direction projectile rows), then what the content server serves (the data archive, the loading screen, its version
        // record and update list) and the client's own version record and update list.
        var effects = EffectSpritesStep.Packages(Path.Combine(source, ConfigPackageStep.Folder)).Count;
        // These counts come from the same steps that the build uses, so the total follows the
        // configuration; a package missing from both the step's list and the output would not be
        // noticed by the count alone.
        var characters = CharacterSpritesStep.Sheets(Path.Combine(source, ConfigPackageStep.Folder)).Count;
        var monsters = MonsterSpritesStep.Sheets(Path.Combine(source, ConfigPackageStep.Folder)).Count;
        var projectiles = ProjectileSpritesStep.Packages(Path.Combine(source, ConfigPackageStep.Folder)).Select(p => p.Package).ToList();
        // Pins the projectile packages by name and order, because the total below uses only their
        // count and would accept a wrong set of the same size.
        Assert.Equal(["Resources/Bullet/hoacau/AnimFile2.respak", "Resources/Bullet/hoacau/AnimFile4.respak", "Resources/Bullet/hanbangtran/AnimFile3.respak", "Resources/Bullet/hanbangtran/AnimFile4.respak"], projectiles);
        // The 10 is one icon package, one configuration package, four sound, two sprite and two
        // map packages. The 6 is the data archive, the loading screen and two pairs of version
        // record and update list, one pair for the server and one for the client.
        Assert.Equal(Directory.GetFiles(Path.Combine(source, "fonts")).Length + 10 + characters + monsters + effects + projectiles.Count + 6, lines.Length);
        // There are two version records: the one in the server's device folder keeps a token in
        // place of its base URL, while the client's own carries the default URL.
        var served = GameInfo.Parse(System.Xml.Linq.XElement.Load(Path.Combine(output, ContentServerStep.ServerFolder, ContentServerStep.DeviceFolder, LoadVersion.VersionFile)));
        var shipped = GameInfo.Parse(System.Xml.Linq.XElement.Load(Path.Combine(output, LoadVersion.VersionFile)));
        Assert.Equal((ContentServerStep.BaseUrlToken, ContentBuildContext.DefaultBaseUrl), (served.URL, shipped.URL));
        // A freshly installed client must find that it still has resources to download when it
        // compares its record with the served one.
        Assert.Equal(LoadVersionResult.RequireDownloadResource, LoadVersion.CompareVersion(shipped, served));
        // A list line is the path relative to the output folder with forward slashes, then the MD5
        // and the byte length, separated by tabs.
        Assert.Contains($"Data/Resources/UI/Icons.respak\t{QNResourceCrypto.CalculateMD5(package)}\t{new FileInfo(package).Length}", lines);
        // Ordinal sorting keeps the order independent of the machine's culture, which the
        // comparison of two builds below relies on.
        Assert.Equal(lines.Order(StringComparer.Ordinal), lines);
        Assert.False(File.Exists(Path.Combine(output, "protocol.json"))); // the keys never go to the content server

        // The same content builds to the same bytes.
        var again = _folder.File("again");
        // Builds into a second folder so that nothing is reused. Each list line carries an MD5 and
        // a size, so equal lists stand for equal file contents without comparing the files
        // themselves.
        Assert.Equal(0, Run("build", source, again));
        Assert.Equal(lines, File.ReadAllLines(Path.Combine(again, FileListStep.FileName)));
    }

    [Fact]
    public void Pack_turns_a_folder_into_a_package_of_every_kind_and_writes_its_MD5_and_size()
    {
        var folder = _folder.File("src");
        Directory.CreateDirectory(Path.Combine(folder, "Assets", "Config"));
        // Written with a byte order mark on purpose: the text read back below must equal the plain
        // string, so the mark must not survive as a leading character.
        File.WriteAllText(Path.Combine(folder, "Assets", "Config", "Maps.xml"), "<Maps>Bản đồ</Maps>", new UTF8Encoding(true));
        File.WriteAllBytes(Path.Combine(folder, "icon.png"), PngEncoder.FromPixels(4, 4, (_, _) => 0xFF0000FF));
        File.WriteAllBytes(Path.Combine(folder, "sheet.png"), PngEncoder.FromPixels(8, 4, (_, _) => 0x00FF00FF));
        // The description beside sheet.png is what makes it an atlas; icon.png has none and
        // becomes a plain texture. Sprite b is listed before a so that the later check can tell
        // kept order from sorted order.
        File.WriteAllText(Path.Combine(folder, "sheet" + FolderPacker.SpritesSuffix),
            """{ "sprites": [ { "name": "b", "x": 4, "y": 0, "width": 4, "height": 4, "pivotX": 0.5, "pivotY": 1 }, { "name": "a", "x": 0, "y": 0, "width": 4, "height": 4, "pivotX": 0.5, "pivotY": 1 } ] }""");
        File.WriteAllBytes(Path.Combine(folder, "grid.bin"), [1, 2, 3]);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Engine", "Audio", "Fixtures", "tone-stereo-22050.ogg"), Path.Combine(folder, "tone.ogg"));
        var package = _folder.File("Config.respak");

        Assert.Equal(0, Run("pack", folder, package));

        using var reader = ResPakReader.Open(package);
        // The PNG files lose their extension in the asset name, while the text, bytes and sound
        // assets keep theirs. The sprite description yields no asset of its own.
        Assert.Equal(
            ["Assets/Config/Maps.xml text", "grid.bin bytes", "icon texture", "sheet atlas", "tone.ogg sound"],
            reader.Assets.Select(a => $"{a.Name} {Kind(a.Kind)}"));
        Assert.Equal("<Maps>Bản đồ</Maps>", reader.ReadText("Assets/Config/Maps.xml"));
        Assert.Equal(["b", "a"], reader.GetAsset("sheet").SubAssets.Select(s => s.Name));
        // Here MD5 and size are separated by a space, not by the tab of the file list. The same
        // text goes to the .md5 file beside the package and to the command's output.
        var digest = $"{QNResourceCrypto.CalculateMD5(package)} {new FileInfo(package).Length}";
        Assert.Equal(digest + "\n", File.ReadAllText(package + ".md5"));
        Assert.Contains(digest, _output.ToString());
    }

    [Fact]
    public void An_enciphered_package_packed_under_a_spenc_folder_opens_through_the_asset_cache()
    {
        using var fixture = new AssetCacheFixture();
        var folder = _folder.File("src");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "t.txt"), new string('z', 300));
        // The cache addresses packages relative to the content folder's Data folder, so this path
        // is the one loaded below as spenc/Text.respak.
        var package = Path.Combine(fixture.ContentFolder, "Data", "spenc", "Text.respak");

        Assert.Equal(0, Run("pack", folder, package, "--spenc", "--settings", Quorin.Network.ProtocolSettings.ShippedPath));
        // Without the signature the file on disk is not a plain package, so the reads below can
        // succeed only if the cache deciphers it.
        Assert.False(ResPak.HasSignature(File.ReadAllBytes(package)));
        Assert.Equal(string.Empty, _errors.ToString());

        fixture.Cache.LoadAssetBundle("spenc/Text.respak", false, QNResourceCacheType.CachedUntilChangeScene);
        // The asset has to be loaded before GetAsset can be expected to return it; the loading
        // call itself reports success only as a bool.
        Assert.True(fixture.Cache.LoadAsset<string>("spenc/Text.respak", "t.txt", false, null, QNResourceCacheType.CachedUntilChangeScene));
        Assert.Equal(new string('z', 300), fixture.Cache.GetAsset<string>("spenc/Text.respak", "t.txt"));
    }

    [Fact]
    public void A_file_whose_name_would_leave_the_package_stops_the_pack()
    {
        var folder = _folder.File("src");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "drive:name.txt"), "x");

        Assert.Equal(1, Run("pack", folder, _folder.File("bad.respak")));
        Assert.Contains("would leave the package", _errors.ToString());
        // A refused pack must leave no package behind, since a partial file could be taken for a
        // finished one.
        Assert.False(File.Exists(_folder.File("bad.respak")));
    }

    /// <summary>
    /// The rows cover no arguments, a missing path, an option that build does not take, an unknown
    /// command and an unknown option. All must end with code 2 before any work on the paths a and
    /// b.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("pack", "only-one")]
    [InlineData("build", "a", "b", "--spenc")]
    [InlineData("unpack", "a", "b")]
    [InlineData("pack", "a", "b", "--unknown")]
    public void A_wrong_command_line_shows_the_usage(params string[] args)
    {
        Assert.Equal(2, Program.Run(args, _output, _errors));
        Assert.StartsWith("usage:", _errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the atlas needs a short name; other kinds use their enum name in lower case, so
    /// renaming an enum member changes the expected strings.
    /// </summary>
    private static string Kind(ResPakAssetKind kind) => kind switch
    {
        ResPakAssetKind.SpriteAtlas => "atlas",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>The repository's content/ folder, found upward from the test's folder.</summary>
    private static string SampleContentFolder()
    {
        // Climbs from the test binaries to the first parent that holds Quorin.sln, so the build
        // configuration and the depth of the output folder do not matter. Parent is null above the
        // root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quorin.sln")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The repository's content folder was not found.");
    }

    private int Run(params string[] args) => Program.Run(args, _output, _errors);
}
