using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Tests.Animation;

/// <summary>A character object as the world-role component sets one up: a renderer per part on a child object, and optionally an action-sound player.</summary>
internal sealed class CharacterRig
{
    public CharacterRig(SceneManager scene, bool withHorse = true, AudioService? audio = null, string name = "Character")
    {
        Object = new SceneObject(scene, name);
        if (audio is not null)
        {
            Object.AddComponent<AudioSource>().Service = audio;
            Sound = Object.AddComponent<AudioPlayer>();
        }

        Animation = Object.AddComponent<CharacterAnimation2D>();
        foreach (var part in Enum.GetValues<CharacterPart>())
        {
            if (!withHorse && part is CharacterPart.HorseFull or CharacterPart.HorseHead or CharacterPart.HorseBody or CharacterPart.HorseTail)
            {
                continue;
            }

            var renderer = new SceneObject(part.ToString(), Object).AddComponent<SpriteRenderer>();
            switch (part)
            {
                case CharacterPart.Armor: Animation.Armor = renderer; break;
                case CharacterPart.LeftHand: Animation.LeftHand = renderer; break;
                case CharacterPart.RightHand: Animation.RightHand = renderer; break;
                case CharacterPart.Head: Animation.Head = renderer; break;
                case CharacterPart.Hair: Animation.Hair = renderer; break;
                case CharacterPart.LeftWeapon: Animation.LeftWeapon = renderer; break;
                case CharacterPart.RightWeapon: Animation.RightWeapon = renderer; break;
                case CharacterPart.Mantle: Animation.Mantle = renderer; break;
                case CharacterPart.Swing: Animation.Swing = renderer; break;
                case CharacterPart.HorseFull: Animation.HorseFull = renderer; break;
                case CharacterPart.HorseHead: Animation.HorseHead = renderer; break;
                case CharacterPart.HorseBody: Animation.HorseBody = renderer; break;
                default: Animation.HorseTail = renderer; break;
            }
        }
    }

    public SceneObject Object { get; }

    public CharacterAnimation2D Animation { get; }

    public AudioPlayer? Sound { get; }

    public SpriteRenderer this[CharacterPart part] => Animation.RendererOf(part)!;

    /// <summary>The name of the sprite a part shows, or null.</summary>
    public string? Shown(CharacterPart part) => Animation.RendererOf(part)?.Sprite?.Name;

    /// <summary>The parts that show a sprite, in the order the renderers draw them (back to front).</summary>
    public List<CharacterPart> DrawnBackToFront() => Enum.GetValues<CharacterPart>()
        .Where(part => Animation.RendererOf(part)?.Sprite is not null)
        .OrderBy(part => Animation.RendererOf(part)!, SpriteDrawOrder.Instance)
        .ToList();

    /// <summary>A male role wearing the given codes' items; every item is a template with that resource code.</summary>
    public static RoleDataMini Role(int sex = 0, bool isShowSwing = true) => new()
    {
        RoleSex = sex,
        ArmorID = ArmorItem,
        HelmID = HelmItem,
        WeaponID = WeaponItem,
        MantleID = MantleItem,
        SwingID = SwingItem,
        HorseID = HorseItem,
        IsShowSwing = isShowSwing,
    };

    public const int ArmorItem = 101, HelmItem = 102, WeaponItem = 103, MantleItem = 104, SwingItem = 105, HorseItem = 106;

    /// <summary>Item templates for the role's items, each of resource code 1 for both sexes.</summary>
    public static void AddItems()
    {
        foreach (var id in new[] { ArmorItem, HelmItem, WeaponItem, MantleItem, SwingItem, HorseItem })
        {
            Loader.Items[id] = new ItemData { ItemID = id, ResMale = 1, ResFemale = 1, Category = 12 };
        }
    }
}
