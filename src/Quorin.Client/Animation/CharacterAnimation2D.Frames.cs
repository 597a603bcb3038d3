using Microsoft.Xna.Framework;
using static Quorin.Client.Startup.CharacterActionSetXML;

namespace Quorin.Client.Animation;

/// <summary>Putting frame k of an action on the part renderers.</summary>
public sealed partial class CharacterAnimation2D
{
    /// <summary>The owner's depth units: <see cref="AdditionSortingOrder"/> is divided by this.</summary>
    public const double SortingOrderScale = 10_000;

    /// <summary>Layer ranks of the parts are divided by this.</summary>
    public const double LayerScale = 1_000_000;

    /// <summary>The full horse's rank is divided by this instead, so it stays behind the ranked parts.</summary>
    public const double HorseFullLayerScale = 1_000_000_000;

    private static readonly CharacterPart[] DrawOrder = Enum.GetValues<CharacterPart>();

    /// <summary>The local depth of a part: more negative draws nearer, so higher ranks and higher biases come to the front.</summary>
    public static float PartDepth(int additionSortingOrder, int layer, bool isHorseFull) =>
        (float)-((additionSortingOrder / SortingOrderScale) + (layer / (isHorseFull ? HorseFullLayerScale : LayerScale)));

    /// <summary>
    /// Shows frame <paramref name="frame"/> of every part: its sprite at its native size and its depth;
    /// the horse parts are moved by the ridden horse's offset. A part without that frame is cleared,
    /// except the head, the hair and the full horse, which keep what they show.
    /// </summary>
    public void DrawFrame(CharacterActionFrames frames, int frame, ResPosition horseOffset)
    {
        foreach (var part in DrawOrder)
        {
            if (RendererOf(part) is not { } renderer)
            {
                continue;
            }

            var sequence = frames[part];
            if (sequence is null || frame < 0 || frame >= sequence.Count || sequence[frame].Sprite is not { } sprite)
            {
                if (part is not (CharacterPart.Head or CharacterPart.Hair or CharacterPart.HorseFull))
                {
                    renderer.Sprite = null;
                }

                continue;
            }

            renderer.Sprite = sprite;
            renderer.DrawSize = new Vector2(sprite.Width, sprite.Height);
            var isHorse = part is CharacterPart.HorseFull or CharacterPart.HorseHead or CharacterPart.HorseBody or CharacterPart.HorseTail;
            var depth = PartDepth(AdditionSortingOrder, sequence[frame].Layer, part == CharacterPart.HorseFull);
            renderer.Transform.LocalPosition = isHorse ? new Vector3(horseOffset.PosX, horseOffset.PosY, depth) : new Vector3(0, 0, depth);
        }
    }
}
