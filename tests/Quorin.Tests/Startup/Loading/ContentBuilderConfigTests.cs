/*
 * Checks the built sample content against the sources it was made from: the enciphered
 * configuration package, the sound packages and the ground picture package. BuiltSampleContent
 * supplies both folders and builds the content on first use, so the tests share one result and
 * only read it; the refusal test packs a temporary folder of its own. The cipher keys and loader
 * names are static, which is why the class sits in the static-state collection and clears the keys
 * after each test.
 */
using System.Text;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Audio;
using Quorin.Engine.Resources;
using Quorin.Network;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup.Loading;

/// <summary>What the content builder makes for the configuration loader: the enciphered configuration package and the placeholder sound and sprite packages.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ContentBuilderConfigTests : IDisposable
{
    /// <summary>
    /// Decrypt2 is handed only the bytes, so the keys must already be in place before a test
    /// deciphers a package.
    /// </summary>
    public ContentBuilderConfigTests() => Quorin.ContentBuilder.CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));

    public void Dispose() => QNResourceCrypto.ClearKeys();

    [Fact]
    public void The_configuration_package_is_enciphered_and_holds_every_document_with_coded_sources_as_their_bytes()
    {
        var bytes = File.ReadAllBytes(Path.Combine(BuiltSampleContent.Folder, ConfigPackageStep.PackagePath));
        // A plain package starts with a signature, so its absence shows that the file on disk
        // really is enciphered. The decryption that follows then proves the shipped keys fit.
        Assert.False(ResPak.HasSignature(bytes));

        using var package = ResPakReader.Open(QNResourceCrypto.Decrypt2(bytes), LoadConfig.ConfigPackageName);
        // Asset names use forward slashes, so the relative paths are brought to that form;
        // otherwise the lookups below would fail on Windows.
        var sources = Directory.EnumerateFiles(BuiltSampleContent.ConfigSourceFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(BuiltSampleContent.ConfigSourceFolder, path).Replace('\\', '/'))
            .ToList();
        // One asset per source file, coded or not. The loop below looks only at the XML sources,
        // so this count is what catches a dropped or additional asset.
        Assert.Equal(sources.Count, package.Assets.Count);
        foreach (var source in sources.Where(name => name.EndsWith(".xml", StringComparison.Ordinal)))
        {
            Assert.Equal(ResPakAssetKind.Text, package.GetAsset(source).Kind);
            Assert.Equal(File.ReadAllText(Path.Combine(BuiltSampleContent.ConfigSourceFolder, source)), package.ReadText(source));
        }

        Assert.Equal(ResPakAssetKind.Bytes, package.GetAsset(Loader.MonsterActionSetSoundDocument).Kind);
        // A coded document is one flat run of strings. Here the package name comes first, then
        // "0", then an action name and its sound.
        Assert.Equal(
            ["Resources/Sound/CharacterActionSetSound.respak", "0", "Attack1_Sword", "m_attack_sword"],
            Loader.ReadCodedStrings(package.ReadBytes(Loader.CharacterActionSetSoundDocument)).Take(4));
        Assert.Equal(
            ["m_hand_00", "FightStand", "FightStand_Hand", "RideFightStand_Hand"],
            Loader.ReadCodedStrings(package.ReadBytes(Loader.ActionConfigDocument)).Take(4));
        var bullets = Loader.ReadCodedStrings(package.ReadBytes(Loader.BulletActionSetSoundDocument));
        // The empty third string shows that a blank field keeps its place: if it were dropped,
        // "bullet_wind_hit.wav" would move up and be read as a different field.
        Assert.Equal(["501", "bullet_wind_fly.wav", "", "bullet_wind_hit.wav"], bullets.Take(4));
    }

    /// <summary>
    /// A name ending in ".xml.tsv" only loses ".tsv", while a plain ".tsv" is exchanged for ".xml",
    /// so both forms end in a single ".xml".
    /// </summary>
    [Theory]
    [InlineData("Assets/Config/SkillActionSet/BulletActionSetSound.xml.tsv", "Assets/Config/SkillActionSet/BulletActionSetSound.xml")]
    [InlineData("Assets/Config/MonsterActionSet/MonsterActionSetSound.tsv", "Assets/Config/MonsterActionSet/MonsterActionSetSound.xml")]
    [InlineData("a.tsv", "a.xml")]
    public void A_coded_source_is_named_after_its_document(string source, string document) =>
        Assert.Equal(document, Loader.CodedDocumentName(source));

    /// <summary>
    /// Both cases write the same text. Map.txt is refused for its name, the bullet source for its
    /// row, which has only the two fields "501" and "only two fields".
    /// </summary>
    [Theory]
    [InlineData("Assets/Config/Map.txt", "neither a configuration document")]
    [InlineData("Assets/Config/SkillActionSet/BulletActionSetSound.xml.tsv", "cannot be coded")]
    public void A_configuration_folder_with_a_stray_or_malformed_file_is_refused(string name, string reason)
    {
        using var folder = new TempFolder();
        var path = folder.File(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "501\tonly two fields\n", Encoding.UTF8);

        var error = Assert.Throws<InvalidDataException>(() => ConfigPackageStep.Pack(folder.Path));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Every_sound_the_tables_name_is_a_tone_in_its_package()
    {
        var config = BuiltSampleContent.ConfigSourceFolder;
        var skills = XDocument.Load(Path.Combine(config, Loader.SkillDataDocument)).Root!.Elements("Skill")
            .SelectMany(skill => new[] { skill.Attribute("MaleCastSound")!.Value, skill.Attribute("FemaleCastSound")!.Value });
        // The first field of each monster sound row is not a sound name, so the expected list
        // below skips it.
        var monsters = MonsterActionSetSoundSource.Parse(File.ReadAllText(Path.Combine(config, "Assets/Config/MonsterActionSet/MonsterActionSetSound.tsv")));
        // Package name to the sounds it must hold. The bullet sounds are listed by hand without
        // ".wav", although the coded bullet document writes them with it, so a new bullet sound
        // has to be added here too.
        var expected = new Dictionary<string, IEnumerable<string>>
        {
            ["Resources/Sound/SkillCastSound.respak"] = skills,
            [monsters.BundleDir] = monsters.Sounds.SelectMany(sound => sound.Fields().Skip(1)),
            ["Resources/Sound/BulletSound.respak"] = ["bullet_wind_fly", "bullet_wind_hit", "bullet_dragon_fly", "bullet_fire_explode"],
        };

        foreach (var (name, sounds) in expected)
        {
            using var package = ResPakReader.Open(Path.Combine(BuiltSampleContent.Folder, "Data", name));
            // A blank field names no sound, so there is no asset to look up for it.
            foreach (var sound in sounds.Where(sound => sound.Length > 0))
            {
                var clip = AudioClip.FromEncoded(sound, package.ReadBytes(sound));
                Assert.Equal((1, 22_050), (clip.Channels, clip.Frequency));
                Assert.InRange(clip.Length, 0.1f, 0.2f);
            }
        }
    }

    [Fact]
    public void The_ground_pictures_cover_every_item_icon_that_names_their_package()
    {
        using var package = ResPakReader.Open(Path.Combine(BuiltSampleContent.Folder, "Data", LoadConfig.MapSpritePackage));
        var sprites = package.GetAsset(LoadConfig.MapSpriteAsset).SubAssets.Select(sprite => sprite.Name).ToHashSet();
        // Only items that name this package count, and items without the attribute drop out. An
        // item that does name it must have an Icon, or the test fails on the null.
        var icons = Loader.ItemDocuments
            .SelectMany(name => XDocument.Load(Path.Combine(BuiltSampleContent.ConfigSourceFolder, name)).Root!.Elements())
            .Where(item => item.Attribute("MapSpriteBundleDir")?.Value == LoadConfig.MapSpritePackage)
            .Select(item => item.Attribute("Icon")!.Value)
            .ToHashSet();

        // Two empty sets would be equal, so this keeps the comparison below from passing on
        // nothing. That comparison works both ways: an icon without a picture fails, and so does a
        // picture no item uses.
        Assert.NotEmpty(icons);
        Assert.Equal(icons, sprites);
    }
}
