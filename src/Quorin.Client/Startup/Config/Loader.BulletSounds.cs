using System.Globalization;
using Quorin.Client.Animation;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public const string BulletActionSetSoundDocument = "Assets/Config/SkillActionSet/BulletActionSetSound.xml";

    // Resource ID, fly sound, fade-out sound, explosion sound (docs/coded-documents.md).
    private const int BulletSoundFields = 4;

    /// <summary>
    /// The coded projectile sound document into <see cref="BulletAnimationManager.Sounds"/>: records of
    /// four coded strings. A record whose ID is not an integer is logged and left out; a document that
    /// ends inside a record or a string is logged and keeps the records before it.
    /// </summary>
    public static void LoadBulletActionSetSound(byte[]? bytes)
    {
        if (bytes is null)
        {
            return;
        }

        var strings = ReadCodedStrings(bytes);
        var complete = strings.Count - (strings.Count % BulletSoundFields);
        if (complete != strings.Count || CodedLength(strings) != bytes.Length)
        {
            ConfigRecords.DocumentError(BulletActionSetSoundDocument, $"the document ends inside a record after {complete / BulletSoundFields} records");
        }

        for (var i = 0; i < complete; i += BulletSoundFields)
        {
            if (!int.TryParse(strings[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                ConfigRecords.DocumentError(BulletActionSetSoundDocument, $"record {(i / BulletSoundFields) + 1} skipped: the resource ID \"{strings[i]}\" is not an integer");
                continue;
            }

            BulletAnimationManager.Sounds[id] = new SoundInfo
            {
                ID = id,
                SoundFly = WithoutSoundExtensions(strings[i + 1]),
                SoundFadeOut = WithoutSoundExtensions(strings[i + 2]),
                SoundExplode = WithoutSoundExtensions(strings[i + 3]),
            };
        }
    }

    private static string WithoutSoundExtensions(string name) =>
        name.Replace(".wav", "", StringComparison.Ordinal).Replace(".mp3", "", StringComparison.Ordinal);

    // Each coded string takes its length byte and one byte per character.
    private static long CodedLength(List<string> strings) => strings.Sum(text => 1L + text.Length);
}
