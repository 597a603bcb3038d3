using System.Xml.Linq;
using Quorin.Client.Startup;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The sound packages the sample configuration names and the sounds each must hold, read from the
/// configuration sources in content/config: the skill cast sounds of "SkillData.xml", the monster
/// action sounds, the projectile sounds and the character action sounds of their coded document
/// sources. Sound names are asset names: the projectile sounds lose ".wav" and ".mp3"
/// as the loader removes them.
/// </summary>
public static class SampleSoundNames
{
    public static IReadOnlyDictionary<string, SortedSet<string>> Read(string configFolder)
    {
        var packages = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        void Add(string package, IEnumerable<string> sounds)
        {
            if (string.IsNullOrEmpty(package))
            {
                return;
            }

            if (!packages.TryGetValue(package, out var set))
            {
                packages[package] = set = new SortedSet<string>(StringComparer.Ordinal);
            }

            set.UnionWith(sounds.Where(sound => sound.Length > 0));
        }

        var skills = Document(configFolder, Loader.SkillDataDocument);
        Add(skills.Attribute("SkillCastSoundBundleDir")?.Value ?? "",
            skills.Elements("Skill").SelectMany(skill => new[] { skill.Attribute("MaleCastSound")?.Value ?? "", skill.Attribute("FemaleCastSound")?.Value ?? "" }));

        var monsters = MonsterActionSetSoundSource.Parse(Source(configFolder, "Assets/Config/MonsterActionSet/MonsterActionSetSound.tsv"));
        Add(monsters.BundleDir, monsters.Sounds.SelectMany(sound => sound.Fields().Skip(1)));

        var bullets = Document(configFolder, BulletActionSetXML.Document);
        Add(bullets.Element("Sound")?.Attribute("BundleDir")?.Value ?? "",
            Records(Source(configFolder, Loader.BulletActionSetSoundDocument + Loader.CodedSourceExtension))
                .SelectMany(fields => fields.Skip(1))
                .Select(name => name.Replace(".wav", "", StringComparison.Ordinal).Replace(".mp3", "", StringComparison.Ordinal)));

        var characterSounds = Records(Source(configFolder, Loader.CharacterActionSetSoundDocument + Loader.CodedSourceExtension)).ToList();
        Add(characterSounds.FirstOrDefault()?.FirstOrDefault() ?? "", characterSounds.Skip(1).Where(fields => fields.Length > 2).Select(fields => fields[2]));
        return packages;
    }

    private static XElement Document(string folder, string name) =>
        XDocument.Load(Path.Combine(folder, name)).Root ?? throw new InvalidDataException($"'{name}' has no root element.");

    private static string Source(string folder, string name) => File.ReadAllText(Path.Combine(folder, name));

    /// <summary>The tab-separated records of a coded document source (blank and "#" lines skipped).</summary>
    private static IEnumerable<string[]> Records(string source) =>
        source.Split('\n')
            .Select(line => line.TrimEnd('\r'))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split('\t'));
}
