using System.Globalization;
using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// The scene object on which the world objects walk: the scene's <see cref="IGSpriteWorld.RoutineHost"/>,
/// so every walk started by <see cref="GSprite.StartMove"/> runs here. It also turns paths, given as two
/// points or as the server's text ("x_y" points joined by "|"), into the point queues of those walks.
/// Its <see cref="Instance"/> is the last one made.
/// </summary>
public sealed class QNStoryBoard : GameBehaviour
{
    /// <summary>Below this squared length a point counts as unset.</summary>
    private const float UnsetPointLengthSquared = 1e-10f;

    public static QNStoryBoard? Instance { get; private set; }

    /// <summary>
    /// Walks <paramref name="sprite"/> by a grid path of the current scene from <paramref name="fromPos"/>
    /// to <paramref name="toPos"/>, all of its points queued. Nothing happens without a sprite or a
    /// scene, for an unset point, or when the path has fewer than two points.
    /// </summary>
    public void Add(GSprite? sprite, Vector2 fromPos, Vector2 toPos, Action? moveDone, KE_NPC_DOING action)
    {
        if (sprite is null || fromPos.LengthSquared() < UnsetPointLengthSquared || toPos.LengthSquared() < UnsetPointLengthSquared)
        {
            return;
        }

        if (Global.Data?.GameScene is not { } scene
            || scene.FindPath(sprite.Coordinate, ref fromPos, ref toPos) is not { Count: >= 2 } path)
        {
            return;
        }

        sprite.StartMove(new Queue<Vector2>(path), action, moveDone);
    }

    /// <summary>
    /// Walks <paramref name="sprite"/> from where it stands along the text path <paramref name="pathString"/>
    /// (its first point left out with <paramref name="skipFirst"/>). See <see cref="AddOrUpdate"/> for what is refused.
    /// </summary>
    public void Add(GSprite? sprite, string? pathString, Action? moveDone, KE_NPC_DOING action, bool skipFirst)
    {
        if (sprite is not null && TryParse(pathString, skipFirst, sprite.PositionInVector2, out var points))
        {
            sprite.StartMove(points, action, moveDone);
        }
    }

    /// <summary>
    /// Walks <paramref name="sprite"/> along the text path <paramref name="pathString"/>, its first
    /// point left out with <paramref name="skipFirst"/>. Nothing happens without a sprite, for an
    /// empty text or one of fewer than two points, or when any point is not two integers joined by
    /// "_": a malformed path never moves the sprite.
    /// </summary>
    public void AddOrUpdate(GSprite? sprite, string? pathString, Action? moveDone, KE_NPC_DOING action, bool skipFirst)
    {
        if (sprite is not null && TryParse(pathString, skipFirst, null, out var points))
        {
            sprite.StartMove(points, action, moveDone);
        }
    }

    /// <summary>Stops every walk running here.</summary>
    public void RemoveAllStoryBoards() => StopAllRoutines();

    /// <summary>The text form of a path: each point's coordinates cut to integers as "x_y", joined by "|".</summary>
    public static string ToPathString(IEnumerable<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return string.Join('|', points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{(int)p.X}_{(int)p.Y}")));
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private static bool TryParse(string? pathString, bool skipFirst, Vector2? start, out Queue<Vector2> points)
    {
        points = new Queue<Vector2>();
        if (string.IsNullOrEmpty(pathString))
        {
            return false;
        }

        var elements = pathString.Split('|');
        if (elements.Length < 2)
        {
            return false;
        }

        if (start is { } position)
        {
            points.Enqueue(position);
        }

        for (var i = skipFirst ? 1 : 0; i < elements.Length; i++)
        {
            var parts = elements[i].Split('_');
            if (parts.Length != 2 || !TryInt(parts[0], out var x) || !TryInt(parts[1], out var y))
            {
                QNDebug.LogWarning("A path with the malformed point '{0}' is not walked.", elements[i]);
                return false;
            }

            points.Enqueue(new Vector2(x, y));
        }

        return true;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
