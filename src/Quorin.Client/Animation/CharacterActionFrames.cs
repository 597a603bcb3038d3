using System.Globalization;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.Client.Animation;

/// <summary>
/// The frame sequences of one action, one per part renderer, built once when its frame loop starts.
/// A sheet's entries go to the part whose name prefix they carry; an entry's position in its sequence
/// is its position in the sheet (the cache keeps the sheet's order), while the number after the
/// prefix only picks the frame's layer rank. A sequence is null when its sheet is absent.
/// </summary>
public sealed class CharacterActionFrames
{
    public const string BodyPrefix = "BODY_";
    public const string LeftHandPrefix = "LEFTHAND_";
    public const string RightHandPrefix = "RIGHTHAND_";
    public const string HeadPrefix = "HEAD_";
    public const string HairPrefix = "HAIR_";
    public const string LeftWeaponPrefix = "WEPLEFT_";
    public const string RightWeaponPrefix = "WEPRIGHT_";
    public const string MantlePrefix = "MANTLE_";
    public const string HorseHeadPrefix = "HORSEFONT_";
    public const string HorseBodyPrefix = "HORSEMID_";
    public const string HorseTailPrefix = "HORSEBACK_";

    /// <summary>The frame number every full-horse entry looks its rank up with.</summary>
    public const int HorseFullFrame = 1;

    private static readonly int PartCount = Enum.GetValues<CharacterPart>().Length;

    private readonly List<ActionSetFrameInfo>?[] _sequences = new List<ActionSetFrameInfo>?[PartCount];

    /// <summary>The sequence of a part, or null when its sheet is absent.</summary>
    public IReadOnlyList<ActionSetFrameInfo>? this[CharacterPart part] => _sequences[(int)part];

    /// <summary>The number of body frames, which is the action's frame count; null without a body sequence.</summary>
    public int? FrameCount => _sequences[(int)CharacterPart.Armor]?.Count;

    /// <summary>The sheets of one action in one direction, as the sprite manager hands them out (null when absent).</summary>
    public sealed record Sheets(
        IReadOnlyDictionary<string, object>? Armor,
        IReadOnlyDictionary<string, object>? Helm,
        IReadOnlyDictionary<string, object>? Weapon,
        IReadOnlyDictionary<string, object>? Mantle,
        IReadOnlyDictionary<string, object>? Swing,
        IReadOnlyDictionary<string, object>? Horse);

    /// <summary>
    /// Splits the sheets into the part sequences and looks every frame's rank up in
    /// <paramref name="layers"/> for the action name, sex and direction. The swing is taken only when
    /// <paramref name="isShowSwing"/>, the horse only when <paramref name="isRiding"/>.
    /// </summary>
    /// <exception cref="FormatException">An entry carries a part prefix without a plain number after it.</exception>
    public static CharacterActionFrames Build(
        Sheets sheets, CharacterActionSetLayerSort layers, string actionName, int sex, Direction dir, bool isShowSwing, bool isRiding)
    {
        var frames = new CharacterActionFrames();
        int Layer(int frame, byte part) => layers.GetLayer(sex, frame, dir, actionName, part);

        if (sheets.Armor is { } armor)
        {
            frames.Split(armor, Layer, (BodyPrefix, CharacterPart.Armor, 5), (LeftHandPrefix, CharacterPart.LeftHand, 6), (RightHandPrefix, CharacterPart.RightHand, 7));
        }

        if (sheets.Helm is { } helm)
        {
            frames.Split(helm, Layer, (HeadPrefix, CharacterPart.Head, 0), (HairPrefix, CharacterPart.Hair, 1));
        }

        if (sheets.Weapon is { } weapon)
        {
            frames.Split(weapon, Layer, (LeftWeaponPrefix, CharacterPart.LeftWeapon, 8), (RightWeaponPrefix, CharacterPart.RightWeapon, 9));
        }

        if (sheets.Mantle is { } mantle)
        {
            frames.TakeAll(mantle, Layer, CharacterPart.Mantle);
        }

        if (sheets.Swing is { } swing && isShowSwing)
        {
            frames.TakeAll(swing, Layer, CharacterPart.Swing);
        }

        if (sheets.Horse is { } horse && isRiding)
        {
            frames.Split(horse, Layer, (HorseHeadPrefix, CharacterPart.HorseHead, 12), (HorseBodyPrefix, CharacterPart.HorseBody, 13), (HorseTailPrefix, CharacterPart.HorseTail, 14));
            var full = frames.Start(CharacterPart.HorseFull);
            foreach (var (name, entry) in horse)
            {
                if (!name.Contains(HorseHeadPrefix, StringComparison.Ordinal) && !name.Contains(HorseBodyPrefix, StringComparison.Ordinal) && !name.Contains(HorseTailPrefix, StringComparison.Ordinal))
                {
                    full.Add(new ActionSetFrameInfo { Sprite = entry as Sprite, Layer = Layer(HorseFullFrame, 12) });
                }
            }
        }

        return frames;
    }

    /// <summary>Every entry goes to the first part whose prefix its name contains (in the order given); others are skipped.</summary>
    private void Split(IReadOnlyDictionary<string, object> sheet, Func<int, byte, int> layer, params (string Prefix, CharacterPart Part, byte Code)[] parts)
    {
        var sequences = parts.Select(part => Start(part.Part)).ToArray();
        foreach (var (name, entry) in sheet)
        {
            var index = Array.FindIndex(parts, part => name.Contains(part.Prefix, StringComparison.Ordinal));
            if (index >= 0)
            {
                var (prefix, _, code) = parts[index];
                sequences[index].Add(new ActionSetFrameInfo { Sprite = entry as Sprite, Layer = layer(FrameNumber(name, prefix), code) });
            }
        }
    }

    /// <summary>The mantle and the swing: every entry is a "MANTLE_" frame with the mantle's part code.</summary>
    private void TakeAll(IReadOnlyDictionary<string, object> sheet, Func<int, byte, int> layer, CharacterPart part)
    {
        var sequence = Start(part);
        foreach (var (name, entry) in sheet)
        {
            sequence.Add(new ActionSetFrameInfo { Sprite = entry as Sprite, Layer = layer(FrameNumber(name, MantlePrefix), 16) });
        }
    }

    private List<ActionSetFrameInfo> Start(CharacterPart part) => _sequences[(int)part] = [];

    /// <summary>The rest of the name once the prefix is taken out, read as a decimal integer.</summary>
    private static int FrameNumber(string name, string prefix)
    {
        var at = name.IndexOf(prefix, StringComparison.Ordinal);
        var rest = at < 0 ? name : name.Remove(at, prefix.Length);
        return int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var frame)
            ? frame
            : throw new FormatException($"The frame '{name}' has no frame number after '{prefix}'.");
    }
}
