using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// One teleport of the current map: where it stands, how near the player must come
/// (<see cref="Radius"/>), and the map and position it leads to. It is registered with the world
/// object registry under <see cref="GSpriteTypes.Teleport"/>, so that it is found by name
/// ("Teleport{Key}") when the player asks to pass through it.
/// </summary>
public sealed class GTeleport : IObject
{
    /// <summary>The look every teleport is given.</summary>
    public const string DefaultResID = "passerby164";

    private bool _started;

    public int BaseID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>The display object; none until a look for teleports exists.</summary>
    public SceneObject? Role2D { get; set; }

    public int PosX { get; set; }

    public int PosY { get; set; }

    public GSpriteTypes SpriteType { get; set; } = GSpriteTypes.Teleport;

    /// <summary>What the display object plays; a teleport only stands.</summary>
    public int CurrentAction { get; set; }

    public Direction Direction { get; set; }

    public int MoveSpeed { get; set; }

    public string ResID { get; set; } = DefaultResID;

    /// <summary>The text shown for the teleport (its minimap tip).</summary>
    public string Tip { get; set; } = string.Empty;

    public byte Key { get; set; }

    /// <summary>The code of the map it leads to.</summary>
    public int To { get; set; }

    public int ToX { get; set; }

    public int ToY { get; set; }

    public MapType ToType { get; set; }

    public int ToLevel { get; set; }

    public int Radius { get; set; }

    /// <summary>True once <see cref="Start"/> ran.</summary>
    public bool InitStatus => _started;

    /// <summary>Once only: registers the teleport with the world object registry.</summary>
    public void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        QNObjectsManager.Instance?.AddObject(this);
    }

    /// <summary>A teleport has nothing to do per frame.</summary>
    public void OnFrameRender()
    {
    }

    /// <summary>Unregisters the teleport and destroys its display object.</summary>
    public void Destroy()
    {
        QNObjectsManager.Instance?.RemoveObject(this);
        Role2D?.Destroy();
        Role2D = null;
    }
}
