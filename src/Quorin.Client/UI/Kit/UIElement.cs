using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The bridge between a scene object and the Myra widget tree it owns. Every window, HUD part and
/// floating interface element of the game is one of these: a scene component whose <see cref="Root"/>
/// widget is built in the constructor (so a copy is complete before it is ever activated).
/// <list type="bullet">
/// <item><see cref="SetParent"/> moves both halves at once: the scene object goes under the parent's
/// object (keeping its local values) and the root widget goes into the parent's
/// <see cref="ChildContainer"/>, keeping its own layout values (left, top, alignment, size).</item>
/// <item>The widget is shown while the object is active in its hierarchy and hidden otherwise, so
/// <c>SceneObject.SetActive</c> shows and hides the element.</item>
/// <item>Destroying the object removes the widget from its container; <see cref="Remove"/> does the
/// same at once instead of at the end of the frame.</item>
/// </list>
/// Interface positions (<see cref="AnchoredPosition"/>) are design pixels of the 1280x720 frame with y
/// pointing down, as Myra lays widgets out; world objects keep their y-up coordinates.
/// </summary>
public abstract class UIElement : GameBehaviour
{
    protected UIElement(Widget root)
    {
        Root = root ?? throw new ArgumentNullException(nameof(root));
        Root.Tag = this;
    }

    /// <summary>The element's own widget tree.</summary>
    public Widget Root { get; }

    /// <summary>Where the widgets of child elements go; the root itself when it is a container.</summary>
    public virtual Container? ChildContainer => Root as Container;

    /// <summary>The element whose object is this one's parent, if that object carries one.</summary>
    public UIElement? ParentElement => Transform.Parent?.SceneObject.GetComponent<UIElement>();

    /// <summary>The root widget's left and top within its container.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Root.Left, Root.Top);
        set
        {
            Root.Left = (int)MathF.Round(value.X);
            Root.Top = (int)MathF.Round(value.Y);
        }
    }

    /// <summary>True while the object is active in its hierarchy and not destroyed.</summary>
    public bool IsShown => SceneObject is not null && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Switches the element's object on or off (shows or hides the element).</summary>
    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>
    /// Hangs this element under <paramref name="parent"/> (null: no parent, the widget leaves its
    /// container). The local position and the widget's layout values stay as they are.
    /// </summary>
    public void SetParent(UIElement? parent)
    {
        if (parent == this)
        {
            throw new InvalidOperationException($"'{Name}' cannot be its own parent.");
        }

        Transform.SetParent(parent?.Transform, worldPositionStays: false);
        Root.RemoveFromParent();
        if (parent is not null)
        {
            if (parent.ChildContainer is { } container)
            {
                container.Widgets.Add(Root);
            }
            else
            {
                QNDebug.LogWarning("'{0}' has no container for the child '{1}'.", parent.Name, Name);
            }
        }

        SyncVisibility();
    }

    /// <summary>Removes the widget now and destroys the object (its teardown follows at the end of the frame).</summary>
    public void Remove()
    {
        if (SceneObject is null || SceneObject.IsDestroyed)
        {
            return;
        }

        DetachWidget();
        SceneObject.Destroy();
    }

    protected sealed override void OnEnable()
    {
        SyncVisibility();
        OnShow();
    }

    protected sealed override void OnDisable()
    {
        SyncVisibility();
        OnHide();
    }

    protected sealed override void OnDestroy()
    {
        OnRemove();
        DetachWidget();
    }

    /// <summary>Called when the element starts taking part (it became active or enabled).</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>Called when the element stops taking part (it became inactive or disabled, or goes away).</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Called once when the element is destroyed, before its widget leaves its container.</summary>
    protected virtual void OnRemove()
    {
    }

    /// <summary>Takes the root widget out of its container; roots that wrap a canvas layer keep theirs.</summary>
    protected virtual void DetachWidget() => Root.RemoveFromParent();

    private void SyncVisibility() => Root.Visible = IsShown;
}
