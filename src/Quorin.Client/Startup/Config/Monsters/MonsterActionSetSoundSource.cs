using System.Globalization;

namespace Quorin.Client.Startup;

/// <summary>
/// The readable source of the coded monster action sound document, and its conversion to the coded
/// form the loader reads. The source is tab-separated text: lines starting with "#" and blank lines
/// are skipped; the first other line is "bundle", a tab and the sound package name; every line after
/// it is one appearance with eight tab-separated fields (appearance code, then the sounds of
/// FightStand, NormalStand, Run, Wound, Die, NormalAttack, CritAttack; a field may be empty).
/// </summary>
public static class MonsterActionSetSoundSource
{
    public const string BundleKeyword = "bundle";

    /// <summary>Codes a source text into the bytes of "MonsterActionSetSound.xml"; a malformed line throws a <see cref="FormatException"/>.</summary>
    public static byte[] Encode(string source)
    {
        var (bundleDir, sounds) = Parse(source);
        return Loader.WriteCodedStrings(sounds.SelectMany(sound => sound.Fields()).Prepend(bundleDir));
    }

    public static (string BundleDir, List<SoundByRes> Sounds) Parse(string source)
    {
        string? bundleDir = null;
        var sounds = new List<SoundByRes>();
        var lines = source.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var fields = line.Split('\t');
            if (bundleDir is null)
            {
                bundleDir = fields.Length == 2 && fields[0] == BundleKeyword
                    ? fields[1]
                    : throw Error(index, $"the first line must be \"{BundleKeyword}\", a tab and the package name");
                continue;
            }

            if (fields.Length != SoundByRes.FieldCount)
            {
                throw Error(index, $"a sound line has {SoundByRes.FieldCount} tab-separated fields, not {fields.Length}");
            }

            sounds.Add(SoundByRes.FromFields(fields, 0));
        }

        return (bundleDir ?? throw new FormatException("The monster sound source has no \"bundle\" line."), sounds);
    }

    private static FormatException Error(int index, string message) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Monster sound source, line {index + 1}: {message}."));
}
