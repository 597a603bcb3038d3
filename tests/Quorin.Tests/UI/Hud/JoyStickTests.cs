/*
 * Checks how held keys become the joystick's direction and the place of its knob. Each case
 * creates the stick in a HudScene, sets the keyboard through the static InputState, steps the
 * scene and compares the result, then repeats this with no keys held.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quorin.Client.UI.Hud;
using Quorin.Engine.Input;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The joystick's direction from the arrow keys and WASD, read once a frame.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class JoyStickTests : IDisposable
{
    /// <summary>
    /// One divided by the square root of two, so that two keys held together give a vector of
    /// length 1, as one key does.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Up and W together count once, and opposite keys cancel: W, S and D leave plain right, (1,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(new Keys[0], 0f, 0f)]
    [InlineData(new[] { Keys.Up }, 0f, 1f)]
    [InlineData(new[] { Keys.S }, 0f, -1f)]
    [InlineData(new[] { Keys.A }, -1f, 0f)]
    [InlineData(new[] { Keys.Right }, 1f, 0f)]
    [InlineData(new[] { Keys.W, Keys.D }, Diagonal, Diagonal)]
    [InlineData(new[] { Keys.Down, Keys.Left }, -Diagonal, -Diagonal)]
    [InlineData(new[] { Keys.Up, Keys.A, Keys.W }, -Diagonal, Diagonal)]
    [InlineData(new[] { Keys.Left, Keys.Right }, 0f, 0f)]
    [InlineData(new[] { Keys.W, Keys.S, Keys.D }, 1f, 0f)]
    [InlineData(new[] { Keys.Space, Keys.Q }, 0f, 0f)]
    public void Keys_give_the_direction_and_releasing_them_gives_zero(Keys[] held, float x, float y)
    {
        var stick = _scene.Create<UIJoyStick>("MainGame/MainUI/UIJoyStick");

        Press(held);
        Assert.Equal(new Vector2(x, y), stick.Direction);
        var centred = UIJoyStick.Radius;
        // Top grows downward while the direction's Y points up, so Y is subtracted: with Up held,
        // Top is Radius - Radius = 0.
        Assert.Equal((centred + (int)MathF.Round(x * centred), centred - (int)MathF.Round(y * centred)), (stick.UIImage_Knob.Left, stick.UIImage_Knob.Top));

        Press([]);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    private void Press(Keys[] keys)
    {
        // The keys must be set before the step, because the stick picks them up while the scene
        // advances.
        InputState.Update(new KeyboardState(keys), default, Point.Zero);
        _scene.Step();
    }
}
