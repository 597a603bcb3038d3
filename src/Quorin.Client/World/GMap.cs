using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The current map's scene component: the background drawn under everything else, and the local
/// map picture that world positions are scaled to. The background is the record's
/// HorizontalCount × VerticalCount parts of PartWidth × PartHeight world units; part (column, row)
/// covers x from column × PartWidth and y from row × PartHeight (row 0 at the bottom, as world y
/// points up). Each part is a child object with one sprite renderer, so the camera's view test
/// leaves the parts out of sight undrawn.
/// </summary>
public sealed class GMap : GameBehaviour
{
    /// <summary>The name of the map's object under the scene root.</summary>
    public const string ObjectName = "Map";

    /// <summary>Order of the parts in the default sorting layer: under every world object.</summary>
    public const int BackgroundSortingOrder = -30000;

    // Pivot at the picture's bottom-left corner, which sits on the part's world corner.
    private static readonly Vector2 PartPivot = new(0f, 1f);

    private readonly List<SpriteRenderer> _parts = new();

    /// <summary>The whole map drawn small; its pixel size is the world navigation map's size.</summary>
    public Sprite? LocalMapSprite { get; set; }

    /// <summary>The background parts made, in column-then-row order.</summary>
    public IReadOnlyList<SpriteRenderer> Parts => _parts;

    /// <summary>
    /// Makes the background parts and the local map picture from the package's pictures. A part
    /// whose picture is missing is left out (logged by the package); a record laying out more than
    /// <see cref="MapPackage.MaxParts"/> parts, or parts of no size, gets none.
    /// </summary>
    public void Build(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        var record = package.Record;
        if (MapPackage.LocalMapName(record.ImageFolder) is { } localName && package.ReadTexture(localName) is { Width: > 0, Height: > 0 } local)
        {
            LocalMapSprite = Sprite.Whole(local, name: localName);
        }

        if (record.PartWidth <= 0 || record.PartHeight <= 0 || record.HorizontalCount <= 0 || record.VerticalCount <= 0
            || (long)record.HorizontalCount * record.VerticalCount > MapPackage.MaxParts)
        {
            QNDebug.LogWarning(
                "Map {0} lays out {1} × {2} parts of {3} × {4}: no background is drawn.",
                record.ID, record.HorizontalCount, record.VerticalCount, record.PartWidth, record.PartHeight);
            return;
        }

        for (var column = 0; column < record.HorizontalCount; column++)
        {
            for (var row = 0; row < record.VerticalCount; row++)
            {
                if (MapPackage.PictureName(record.ImageFolder, column, row) is not { } name)
                {
                    return;
                }

                if (package.ReadTexture(name) is { Width: > 0, Height: > 0 } picture)
                {
                    AddPart(column, row, picture, column * record.PartWidth, row * record.PartHeight, record.PartWidth, record.PartHeight);
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Global.CurrentMap == this)
        {
            Global.CurrentMap = null;
        }
    }

    private void AddPart(int column, int row, TextureSource picture, int x, int y, int width, int height)
    {
        var name = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Part_{column}_{row}");
        var part = new SceneObject(name, SceneObject);
        part.Transform.LocalPosition = new Vector3(x, y, 0f);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(picture, PartPivot, name);
        renderer.DrawSize = new Vector2(width, height);
        renderer.SortingOrder = BackgroundSortingOrder;
        _parts.Add(renderer);
    }
}
