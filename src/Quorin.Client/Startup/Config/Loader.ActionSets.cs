using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// The character action tables: resources (with the addition's weapons), layer order, action names
/// and action sounds (docs/config-loading.md, docs/coded-documents.md).
/// </summary>
public static partial class Loader
{
    public const string ActionConfigDocument = "Assets/Config/CharacterActionSet/ActionConfig.xml";
    public const string CharacterActionSetSoundDocument = "Assets/Config/CharacterActionSet/CharacterActionSetSound.xml";

    // Weapon appearance code, action type, name on foot, name while riding.
    private const int ActionConfigFields = 4;

    // Sex, action name, sound name; after the package name that opens the document.
    private const int ActionSoundFields = 3;

    private const string MaleSoundSex = "0";
    private const string FemaleSoundSex = "1";

    // Action types by their names; the action-name document writes them so.
    private static readonly Dictionary<string, PlayerActionType> ActionTypesByName =
        Enum.GetValues<PlayerActionType>().ToDictionary(type => type.ToString(), StringComparer.Ordinal);

    /// <summary>The character resources, with the weapons of the addition merged in.</summary>
    public static CharacterActionSetXML CharacterActionSetXML { get; private set; } = new();

    /// <summary>The addition document as read; its weapon records are merged into <see cref="CharacterActionSetXML"/>.</summary>
    public static CharacterActionSetXML AdditionCharacterActionSetXML { get; private set; } = new();

    public static CharacterActionSetLayerSort CharacterActionSetLayerSort { get; private set; } = new();

    /// <summary>The package of every character action sound.</summary>
    public static string CharacterActionSetSoundBundleDir { get; private set; } = "";

    /// <summary>"CharacterActionSet.xml" into a new <see cref="CharacterActionSetXML"/>; a missing document leaves it empty.</summary>
    public static void LoadCharacterActionSetXML(XElement? root) =>
        CharacterActionSetXML = root is null ? new CharacterActionSetXML() : CharacterActionSetXML.Parse(root);

    /// <summary>
    /// "CharacterActionSet/CharacterActionSetAddition.xml" (the resource form) into
    /// <see cref="AdditionCharacterActionSetXML"/>; its male and female weapon records are then copied
    /// into <see cref="CharacterActionSetXML"/> by ID and by Code, replacing records with the same key.
    /// </summary>
    public static void LoadAdditionCharacterActionSetXML(XElement? root)
    {
        AdditionCharacterActionSetXML = root is null ? new CharacterActionSetXML() : CharacterActionSetXML.Parse(root, CharacterActionSetXML.AdditionDocument);
        CharacterActionSetXML.AddWeapons(AdditionCharacterActionSetXML);
    }

    /// <summary>"CharacterActionSet/CharacterActionSetLayerSort.xml" into a new table; a missing document leaves it empty.</summary>
    public static void LoadCharacterActionSetLayerSort(XElement? root) =>
        CharacterActionSetLayerSort = root is null ? new CharacterActionSetLayerSort() : CharacterActionSetLayerSort.Parse(root);

    /// <summary>
    /// The coded action-name document into <see cref="CharacterAnimationManager.ActionNames"/>, which
    /// is emptied first (see <see cref="ReadActionConfig"/>). A missing document leaves it empty.
    /// </summary>
    public static void LoadActionConfig(byte[]? bytes)
    {
        CharacterAnimationManager.ActionNames.Clear();
        if (bytes is null)
        {
            return;
        }

        foreach (var (weaponID, actions) in ReadActionConfig(bytes))
        {
            CharacterAnimationManager.ActionNames[weaponID] = actions;
        }
    }

    /// <summary>
    /// The action names of a coded action-name document: records of four strings (weapon appearance
    /// code, action type by name, name on foot, name while riding), gathered by weapon; a later record
    /// of the same weapon and action replaces an earlier one. A record with an empty weapon code or an
    /// unknown action type is logged and left out; a document that ends inside a record is logged and
    /// keeps the records before it.
    /// </summary>
    public static Dictionary<string, ActionByWeapon> ReadActionConfig(byte[] bytes)
    {
        var names = new Dictionary<string, ActionByWeapon>(StringComparer.Ordinal);
        var strings = ReadCodedStrings(bytes);
        var complete = strings.Count - (strings.Count % ActionConfigFields);
        if (complete != strings.Count || CodedLength(strings) != bytes.Length)
        {
            ConfigRecords.DocumentError(ActionConfigDocument, $"the document ends inside a record after {complete / ActionConfigFields} records");
        }

        for (var i = 0; i < complete; i += ActionConfigFields)
        {
            var record = (i / ActionConfigFields) + 1;
            var weaponID = strings[i];
            if (weaponID.Length == 0)
            {
                ConfigRecords.DocumentError(ActionConfigDocument, $"record {record} skipped: it names no weapon");
                continue;
            }

            if (!ActionTypesByName.TryGetValue(strings[i + 1], out var type))
            {
                ConfigRecords.DocumentError(ActionConfigDocument, $"record {record} (weapon \"{ResourcePaths.Printable(weaponID)}\") skipped: \"{ResourcePaths.Printable(strings[i + 1])}\" is not an action type");
                continue;
            }

            if (!names.TryGetValue(weaponID, out var weapon))
            {
                names[weaponID] = weapon = new ActionByWeapon { WeaponID = weaponID };
            }

            weapon.Actions[type] = new PlayerAction { Type = type, Normal = strings[i + 2], Ride = strings[i + 3] };
        }

        return names;
    }

    /// <summary>
    /// Checks the action names against the addition's weapons: the action-name document names them
    /// like any other weapon, and each one it does not name is logged (it plays no action).
    /// </summary>
    public static void LoadAdditionActionConfig()
    {
        var weapons = AdditionCharacterActionSetXML.MaleWeapon.Keys.Concat(AdditionCharacterActionSetXML.FemaleWeapon.Keys);
        foreach (var weaponID in weapons.Where(id => !CharacterAnimationManager.ActionNames.ContainsKey(id)))
        {
            QNDebug.LogWarning("{0}: the weapon \"{1}\" of the addition has no action names; it plays no action.", ActionConfigDocument, ResourcePaths.Printable(weaponID));
        }
    }

    /// <summary>
    /// The coded action-sound document: its first string is the sound package's name
    /// (<see cref="CharacterActionSetSoundBundleDir"/>), then records of three strings (sex "0" male or
    /// "1" female, action name, sound asset name) into <see cref="CharacterAnimationManager.MaleSounds"/>
    /// and <see cref="CharacterAnimationManager.FemaleSounds"/>, which are emptied first; a later record
    /// of the same sex and action replaces an earlier one. A record of another sex is logged and left
    /// out; a document that ends inside a record is logged and keeps the records before it. A missing or
    /// empty document leaves no package name and no sounds.
    /// </summary>
    public static void LoadCharacterActionSetSound(byte[]? bytes)
    {
        CharacterActionSetSoundBundleDir = "";
        CharacterAnimationManager.MaleSounds.Clear();
        CharacterAnimationManager.FemaleSounds.Clear();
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
        var records = (strings.Count - 1) / ActionSoundFields;
        if (1 + (records * ActionSoundFields) != strings.Count || CodedLength(strings) != bytes.Length)
        {
            ConfigRecords.DocumentError(CharacterActionSetSoundDocument, $"the document ends inside a record after {records} records");
        }

        for (var record = 0; record < records; record++)
        {
            var at = 1 + (record * ActionSoundFields);
            var sounds = strings[at] switch
            {
                MaleSoundSex => CharacterAnimationManager.MaleSounds,
                FemaleSoundSex => CharacterAnimationManager.FemaleSounds,
                _ => null,
            };
            if (sounds is null)
            {
                ConfigRecords.DocumentError(CharacterActionSetSoundDocument, $"record {record + 1} skipped: the sex \"{ResourcePaths.Printable(strings[at])}\" is neither 0 nor 1");
                continue;
            }

            sounds[strings[at + 1]] = new SoundByAction { ActionName = strings[at + 1], SoundName = strings[at + 2] };
        }
    }
}
