using System.Xml.Linq;
using Quorin.Client.Animation;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>Monster, NPC and grow-point templates by code; the NPC document writes into the same table after the monster one.</summary>
    public static Dictionary<int, MonsterDataXML> ListMonsters { get; } = new();

    public static MonsterActionSetXML MonsterActionSetXML { get; private set; } = new();

    /// <summary>Name of the package holding the monster action sounds.</summary>
    public static string MonsterActionSetSoundBundleDir { get; private set; } = string.Empty;

    /// <summary>Role portraits by ID.</summary>
    public static Dictionary<int, RoleAvartaXML> RoleAvartas { get; } = new();

    /// <summary>Stores every "Monster" child of the root under its ID; the table is not emptied first.</summary>
    public static void LoadMonsters(XElement? root)
    {
        if (root is null)
        {
            return;
        }

        StoreMonsters(root.Elements("Monster"));
    }

    /// <summary>Stores every "NPC" of the root's "NPCs" child under its ID, replacing a monster of the same code.</summary>
    public static void LoadNPCs(XElement? root)
    {
        if (root is null)
        {
            return;
        }

        StoreMonsters(XmlAttributes.Child(root, "NPCs").Elements("NPC"));
    }

    public static void LoadMonsterActionSetXML(XElement? root) =>
        MonsterActionSetXML = root is null ? new MonsterActionSetXML() : MonsterActionSetXML.Parse(root);

    /// <summary>
    /// Reads the coded monster sound document: the package name, then records of eight strings,
    /// each stored in <see cref="MonsterAnimationManager.Sounds"/> under its appearance code (the
    /// table is emptied first). A document that ends inside a string or a record throws a
    /// <see cref="FormatException"/>, keeping the records before it.
    /// </summary>
    public static void LoadMonsterActionSetSound(byte[]? bytes)
    {
        MonsterAnimationManager.Sounds.Clear();
        if (bytes is null)
        {
            MonsterActionSetSoundBundleDir = string.Empty;
            return;
        }

        var strings = ReadCodedStrings(bytes);
        if (strings.Count == 0)
        {
            throw new FormatException("The monster sound document holds no package name.");
        }

        MonsterActionSetSoundBundleDir = strings[0];
        var position = 1;
        for (; position + SoundByRes.FieldCount <= strings.Count; position += SoundByRes.FieldCount)
        {
            var sound = SoundByRes.FromFields(strings, position);
            MonsterAnimationManager.Sounds[sound.ResID] = sound;
        }

        // Each coded string takes its length byte plus one byte per character.
        var consumed = strings.Sum(text => 1 + text.Length);
        if (position != strings.Count || consumed != bytes.Length)
        {
            throw new FormatException("The monster sound document ends inside a record.");
        }
    }

    /// <summary>Empties <see cref="RoleAvartas"/> and stores every "Avarta" child under its ID.</summary>
    public static void LoadRoleAvarta(XElement? root)
    {
        RoleAvartas.Clear();
        if (root is null)
        {
            return;
        }

        foreach (var element in root.Elements("Avarta"))
        {
            var avarta = RoleAvartaXML.Parse(element);
            RoleAvartas[avarta.ID] = avarta;
        }
    }

    private static void StoreMonsters(IEnumerable<XElement> elements)
    {
        foreach (var element in elements)
        {
            var monster = MonsterDataXML.Parse(element);
            ListMonsters[monster.ID] = monster;
        }
    }
}
