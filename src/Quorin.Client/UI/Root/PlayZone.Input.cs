using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quorin.Client.World;
using Quorin.Engine.Input;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The desktop's taps and joystick: a left click on the map is a tap (on a body it selects or acts on
/// it, on the ground it walks there), the arrow keys or WASD (or a drag on the on-screen stick) are the
/// joystick, diagonals allowed, and the number keys 1-9 press the skill bar's slots. A click on the
/// interface is the interface's, and a focused text field takes the keys first.
/// </summary>
public sealed partial class PlayZone
{
    private static readonly Func<Keys, bool> KeyIsDown = InputState.IsKeyDown;

    /// <summary>The joystick direction the keys give this frame (world axes, y up); zero while none is held.</summary>
    public Vector2 JoyStickKeyDirection { get; private set; }

    /// <summary>The joystick direction of the held keys: right and D +x, left and A −x, up and W +y, down and S −y.</summary>
    public static Vector2 KeysDirection(Func<Keys, bool> isDown)
    {
        ArgumentNullException.ThrowIfNull(isDown);
        var x = (isDown(Keys.Right) || isDown(Keys.D) ? 1 : 0) - (isDown(Keys.Left) || isDown(Keys.A) ? 1 : 0);
        var y = (isDown(Keys.Up) || isDown(Keys.W) ? 1 : 0) - (isDown(Keys.Down) || isDown(Keys.S) ? 1 : 0);
        return new Vector2(x, y);
    }

    /// <summary>
    /// A tap at <paramref name="screenPosition"/> (design pixels): the front-most body under it other
    /// than the player's own, or a goods pack, takes it; else the scene walks the player to the ground point.
    /// </summary>
    public void TapAt(Vector2 screenPosition)
    {
        if (scene is not { EnableChangMap: true } current || Global.MainCamera is not { } camera)
        {
            return;
        }

        if (BodyUnder(camera.ScreenToWorld(screenPosition)) is { } body)
        {
            QNGlobal.IsClickOnTarget = true;
            body.Click();
            return;
        }

        current.HandleClickMove(screenPosition);
    }

    // The body nearest the viewer (lowest feet) wins where bodies overlap: another object's body or a
    // goods pack on the ground.
    private ClickableCollider2D? BodyUnder(Vector2 world)
    {
        ClickableCollider2D? found = null;
        foreach (var collider in SceneObject.Scene.Registered<ClickableCollider2D>())
        {
            if (!collider.Contains(world) || !IsTappable(collider.SceneObject))
            {
                continue;
            }

            if (found is null || collider.Transform.Position.Y < found.Transform.Position.Y)
            {
                found = collider;
            }
        }

        return found;
    }

    /// <summary>The number keys 1-9 press the skill bar's slots 0-8 while the bar shows.</summary>
    public bool PressSkillKey(Keys key)
    {
        var slot = key is >= Keys.D1 and <= Keys.D9 ? key - Keys.D1 : key is >= Keys.NumPad1 and <= Keys.NumPad9 ? key - Keys.NumPad1 : -1;
        return slot >= 0 && UISkillBar is { IsShown: true } bar && bar.PressSlot(slot);
    }

    private static bool IsTappable(Engine.Scene.SceneObject body) =>
        body.GetComponent<WorldBody>()?.RefObject is { IsLeader: false } || body.GetComponent<Item>()?.GoodsPack is not null;

    private void ReadPlayerInput()
    {
        var desktop = (Global.MainCanvas ?? Kit.CanvasManager.Instance)?.Canvas;
        var keysFree = desktop?.Desktop.FocusedKeyboardWidget is null;

        // A drag on the on-screen stick leads; else the held keys.
        var stick = UIJoyStick is { IsShown: true, Dragging: true } joyStick ? joyStick.Direction : Vector2.Zero;
        JoyStickKeyDirection = stick != Vector2.Zero ? stick : keysFree ? KeysDirection(KeyIsDown) : Vector2.Zero;
        if (keysFree)
        {
            for (var key = Keys.D1; key <= Keys.D9; key++)
            {
                if (InputState.WasKeyPressed(key) || InputState.WasKeyPressed(key - Keys.D1 + Keys.NumPad1))
                {
                    PressSkillKey(key);
                }
            }
        }

        if (InputState.WasLeftPressed && desktop?.IsMouseOverInterface != true)
        {
            TapAt(InputState.MousePosition.ToVector2());
        }
    }
}
