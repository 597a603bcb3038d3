using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// The character action tables: resources, action names, action sounds and layer order. They belong
/// to the character animation, which brings their records; until then these readers take their
/// documents in the loader's order and read nothing from them, except the sound package's name.
/// </summary>
public static partial class Loader
{
    public const string CharacterActionSetSoundDocument = "Assets/Config/CharacterActionSet/CharacterActionSetSound.xml";

    public static CharacterActionSetXML CharacterActionSetXML { get; private set; } = new();

    /// <summary>The further weapon records that are merged into <see cref="CharacterActionSetXML"/>.</summary>
    public static CharacterActionSetXML AdditionCharacterActionSetXML { get; private set; } = new();

    public static CharacterActionSetLayerSort CharacterActionSetLayerSort { get; private set; } = new();

    /// <summary>The package of every character action sound.</summary>
    public static string CharacterActionSetSoundBundleDir { get; private set; } = "";

    /// <summary>"CharacterActionSet.xml": not read yet, the table stays empty.</summary>
    public static void LoadCharacterActionSetXML(XElement? root) => CharacterActionSetXML = new CharacterActionSetXML();

    /// <summary>"CharacterActionSet/CharacterActionSetAddition.xml": not read yet.</summary>
    public static void LoadAdditionCharacterActionSetXML(XElement? root) => AdditionCharacterActionSetXML = new CharacterActionSetXML();

    /// <summary>"CharacterActionSet/CharacterActionSetLayerSort.xml": not read yet.</summary>
    public static void LoadCharacterActionSetLayerSort(XElement? root) => CharacterActionSetLayerSort = new CharacterActionSetLayerSort();

    /// <summary>The coded action-name document "CharacterActionSet/ActionConfig.xml": not read yet.</summary>
    public static void LoadActionConfig(byte[]? bytes)
    {
    }

    /// <summary>Adds the action names of the addition table; nothing to add yet.</summary>
    public static void LoadAdditionActionConfig()
    {
    }

    /// <summary>
    /// The coded action-sound document: its first string is the sound package's name
    /// (docs/coded-documents.md); the records after it are not read yet. A missing or empty
    /// document leaves no package name.
    /// </summary>
    public static void LoadCharacterActionSetSound(byte[]? bytes)
    {
        CharacterActionSetSoundBundleDir = "";
        if (bytes is null)
        {
            return;
        }

        var strings = ReadCodedStrings(bytes);
        if (strings.Count == 0)
        {
            ConfigRecords.DocumentError(CharacterActionSetSoundDocument, "the document holds no package name");
            return;
        }

        CharacterActionSetSoundBundleDir = strings[0];
    }
}
