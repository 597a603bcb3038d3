/*
 * Exercises package opening, document reading and the picture and sound tables without a scene or
 * an asset cache. Tests build small packages in memory with ResPakWriter, then either read them
 * directly or save them with Write and open them through Open, which runs the loading routine to
 * its end. Results are checked in return values, static Loader tables and the recorded log. Keys
 * and tables are static, so the constructor applies the keys and Dispose clears what the tests
 * filled.
 */
using System.Collections;
using System.Text;
using Quorin.Client.Startup;
using Quorin.ContentBuilder;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Network;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Config;
using Xunit;

namespace Quorin.Tests.Startup.Loading;

/// <summary>Whole packages opened outside the asset cache, the documents taken out of them, and the element pictures.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ResourceLoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Made anew for each test, so the exact problem counts and indexes below start from zero.
    /// </summary>
    private readonly LogRecorder _log = new();

    public ResourceLoaderTests() => CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));

    public void Dispose()
    {
        _log.Dispose();
        QNResourceCrypto.ClearKeys();
        // The element test fills both of these static members, and they would otherwise carry over
        // into later tests.
        Loader.Elements.Clear();
        Loader.ElementXML = new ElementXML();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_package_file_is_read_deciphered_when_asked_and_handed_over(bool enciphered)
    {
        // The same flag decides how the file is written and how it is opened, so the two agree in
        // both cases.
        var path = Write("p.respak", Package(("Assets/Config/A.xml", "<A />")), enciphered);

        var (package, error) = Open(path, enciphered);

        Assert.Null(error);
        // The package is still readable after the routine has ended: whoever receives it owns it
        // and has to dispose it.
        Assert.Equal("<A />", package!.ReadText("Assets/Config/A.xml"));
        package.Dispose();
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("enciphered but not asked to decipher")]
    [InlineData("refused name")]
    public void A_package_that_cannot_be_opened_goes_to_the_error_callback(string fault)
    {
        // The last arm serves the enciphered case, and a refused name is passed on as a null path.
        string? path = fault switch
        {
            "missing" => _folder.File("none.respak"),
            "refused name" => null,
            _ => Write("p.respak", Package(("a.xml", "<a/>")), enciphered: true),
        };

        // With isEncrypted false the enciphered file is taken as a plain package, which must fail.
        // In all three cases the failure has to arrive through the callback, since an exception
        // would escape from Open.
        var (package, error) = Open(path, isEncrypted: false);

        Assert.Null(package);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Documents_are_parsed_with_line_numbers_and_missing_or_unreadable_ones_are_logged()
    {
        using var package = ResPakReader.Open(Package(
            ("Assets/Config/Good.xml", "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<!-- c -->\n<Root>\n  <Item ID=\"1\" Name=\"Kiếm\" />\n</Root>"),
            ("Assets/Config/Broken.xml", "<Root><Item></Root>"),
            ("Assets/Config/Entity.xml", "<!DOCTYPE r [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><r>&e;</r>")).ToArray());

        var root = ResourceLoader.LoadXMLFromBundle(package, "Assets/Config/Good.xml")!;
        Assert.Equal("Kiếm", root.Element("Item")!.Attribute("Name")!.Value);
        Assert.Equal(4, ((System.Xml.IXmlLineInfo)root.Element("Item")!).LineNumber);
        // Reading bytes involves no parsing, so the broken document comes back unchanged and
        // nothing is logged.
        Assert.Equal(Encoding.UTF8.GetBytes("<Root><Item></Root>"), ResourceLoader.LoadBytesFromBundle(package, "Assets/Config/Broken.xml"));
        Assert.Empty(_log.Problems);

        Assert.Null(ResourceLoader.LoadXMLFromBundle(package, "Assets/Config/Missing.xml"));
        Assert.Null(ResourceLoader.LoadBytesFromBundle(package, "Assets/Config/Missing.dat"));
        Assert.Null(ResourceLoader.LoadXMLFromBundle(package, "Assets/Config/Broken.xml"));
        // A document with a document type and an external entity must give null and a logged line,
        // not a root with the entity filled in.
        Assert.Null(ResourceLoader.LoadXMLFromBundle(package, "Assets/Config/Entity.xml"));
        // A null package is treated like a missing document and logs the same line.
        Assert.Null(ResourceLoader.LoadXMLFromBundle(null, "Assets/Config/Good.xml"));

        // The indexes follow the order of the five failing calls above, so moving a call means
        // moving its check.
        Assert.Equal("AssetBundle do not contains item - Assets/Config/Missing.xml", _log.Problems[0]);
        Assert.Equal("AssetBundle do not contains item - Assets/Config/Missing.dat", _log.Problems[1]);
        Assert.StartsWith("Assets/Config/Broken.xml: the document cannot be read as XML: ", _log.Problems[2]);
        Assert.StartsWith("Assets/Config/Entity.xml: the document cannot be read as XML: ", _log.Problems[3]);
        Assert.Equal("AssetBundle do not contains item - Assets/Config/Good.xml", _log.Problems[4]);
    }

    [Fact]
    public void The_element_pictures_are_taken_by_name_in_the_order_of_the_element_table()
    {
        // The element table comes first, because the pictures are attached to the entries it
        // creates.
        Loader.LoadElement(SampleConfig.Root("Element.xml"));
        var pictures = new ResPakWriter();
        // An 8 by 4 atlas cut into two 4 by 4 sprites. Together with the separate wood texture
        // below, it shows that a picture is found by name whether it is part of an atlas or a
        // texture of its own.
        pictures.AddSpriteAtlas("Elemental", PngEncoder.FromPixels(8, 4, (_, _) => 0xFFFFFFFF),
        [
            new SpriteRect("metal_small", 0, 0, 4, 4, 0.5f, 0.5f),
            new SpriteRect("fire_big", 4, 0, 4, 4, 0.5f, 0.5f),
        ]);
        pictures.AddTexture("wood_normal", PngEncoder.FromPixels(6, 6, (_, _) => 0x00FF00FF));
        using var package = ResPakReader.Open(pictures.ToArray());

        Loader.LoadInitResource(package);

        Assert.Equal([Elemental.METAL, Elemental.WOOD, Elemental.EARTH, Elemental.WATER, Elemental.FIRE], Loader.Elements.Keys);
        Assert.Equal(["Kim", "Mộc", "Thổ", "Thủy", "Hỏa"], Loader.Elements.Values.Select(element => element.Name));
        Assert.Equal("metal_small", Loader.Elements[Elemental.METAL].SmallSprite!.Name);
        Assert.Equal(6, Loader.Elements[Elemental.WOOD].NormalSprite!.Width);
        Assert.Equal("fire_big", Loader.Elements[Elemental.FIRE].BigSprite!.Name);
        Assert.Null(Loader.Elements[Elemental.EARTH].SmallSprite);
        // Five elements with three sizes each make 15 picture names. The package holds 3 of them,
        // so 12 are logged as missing, and their elements stay in the table with null sprites.
        Assert.Equal(15 - 3, _log.Problems.Count);
        Assert.Contains("Assets/Config/Element.xml: the picture \"earth_small\" is not in Elemental.respak", _log.Problems);
    }

    /// <summary>
    /// An empty first string is a valid, blank package name and logs nothing, while a document with
    /// no strings at all gives the same blank name but logs one problem.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Resources/Sound/A.respak", "0", "Run_Sword", "m_run" }, "Resources/Sound/A.respak", 0)]
    [InlineData(new[] { "" }, "", 0)]
    [InlineData(new string[0], "", 1)]
    public void The_character_sound_document_gives_its_package_name(string[] strings, string package, int problems)
    {
        Loader.LoadCharacterActionSetSound(Loader.WriteCodedStrings(strings));

        Assert.Equal(package, Loader.CharacterActionSetSoundBundleDir);
        Assert.Equal(problems, _log.Problems.Count);
        // Passing null clears the name left by the call before. The problem count is checked ahead
        // of this call, so it covers only the coded document.
        Loader.LoadCharacterActionSetSound(null);
        Assert.Equal("", Loader.CharacterActionSetSoundBundleDir);
    }

    private static ResPakWriter Package(params (string Name, string Text)[] texts)
    {
        var writer = new ResPakWriter();
        foreach (var (name, text) in texts)
        {
            writer.AddText(name, text);
        }

        return writer;
    }

    private string Write(string name, ResPakWriter package, bool enciphered)
    {
        var path = _folder.File(name);
        // Encode enciphers with the keys applied in the constructor, so a file written here can be
        // deciphered by the routine under test.
        File.WriteAllBytes(path, PackageFile.Encode(package, enciphered));
        return path;
    }

    /// <summary>Runs the open routine to its end with the file work inline.</summary>
    private static (ResPakReader? Package, string? Error) Open(string? path, bool isEncrypted)
    {
        ResPakReader? package = null;
        string? error = null;
        IEnumerator routine = ResourceLoader.LoadAssetBundleAsync(path, isEncrypted, p => package = p, e => error = e, work => work());
        // The callbacks store their result in the locals, and the worker runs the file work at
        // once. Plain MoveNext calls are therefore enough to finish the routine, and the values it
        // yields can be ignored.
        while (routine.MoveNext())
        {
        }

        return (package, error);
    }
}
