/*
 * Checks how InputSequencer spreads input events over frames so that a press and release between
 * two frames are both seen. Tests post events, then call Next once per frame with the polled
 * keyboard and mouse state, and look at the merged state it returns. Typed must be read after the
 * Next call it belongs to, and HasWaiting tells whether events are still held back. Parse and Held
 * translate between events, frames and the short strings of the theory.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quorin.Engine.Input;
using Xunit;

namespace Quorin.Tests.Engine.Input;

public class InputSequencerTests
{
    private static readonly Point Pointer = new(300, 200);

    /// <summary>
    /// Events posted between two frames (a press "L+", a release "L-"; L, M, R are the mouse buttons,
    /// anything else a key; 'x' a typed character) and what each following frame shows held down and
    /// typed, while the polled state shows nothing held, as it does once a quick tap is over.
    /// </summary>
    [Theory]
    [InlineData("L+ L-", "L | -")]
    [InlineData("L+ L- L+ L-", "L | - | L | -")]
    [InlineData("L+ R+ L- R-", "L R | -")]
    [InlineData("L+ Enter+ Enter- L-", "L Enter | -")]
    [InlineData("Enter+ Enter+ Enter+ Enter-", "Enter | -")]
    [InlineData("A+ A- B+ B-", "A | B | -")]
    [InlineData("L-", "-")]
    [InlineData("A+ 'a' A- B+ 'b' B-", "A 'a' | B | 'b'")]
    [InlineData("Enter+ X+ 'x' X- Enter-", "Enter X | 'x'")]
    [InlineData("'ắ' 'n' L+", "L 'ắn'")]
    public void Every_press_and_release_between_two_frames_reaches_a_frame_in_order(string events, string frames)
    {
        var sequencer = new InputSequencer();
        // A release waits for a later frame than its press, so "L+ L-" needs two frames, while "L+
        // R+ L- R-" also needs only two, as neither press undoes the other. Repeated downs of a
        // held key add no frames.
        foreach (var input in events.Split(' '))
        {
            sequencer.Post(Parse(input));
        }

        var expected = frames.Split('|', StringSplitOptions.TrimEntries);
        // Next is called once per expected frame, always with nothing held in the polled state.
        // Arguments are evaluated left to right, so Typed is read after its own Next. ToArray
        // makes the calls happen here; a lazy Select would leave the queue full for the HasWaiting
        // check.
        var seen = expected.Select(_ => Held(sequencer.Next(default, Released(Pointer)), sequencer.Typed)).ToArray();

        Assert.Equal(expected, seen);
        Assert.False(sequencer.HasWaiting);
    }

    [Fact]
    public void Without_events_a_frame_takes_the_polled_state()
    {
        var sequencer = new InputSequencer();

        var (keys, mouse) = sequencer.Next(new KeyboardState(Keys.Space), Mouse(Pointer, ButtonState.Pressed));

        Assert.True(keys.IsKeyDown(Keys.Space));
        Assert.Equal(ButtonState.Pressed, mouse.LeftButton);
        Assert.Equal(Pointer, mouse.Position);
    }

    [Fact]
    public void A_press_seen_by_polling_before_its_event_is_not_pressed_twice()
    {
        var sequencer = new InputSequencer();
        // Polling already shows the button down, although its event has not been posted yet.
        Assert.Equal("L", Held(sequencer.Next(default, Mouse(Pointer, ButtonState.Pressed))));

        sequencer.Post(InputEvent.ButtonDown(MouseButton.Left, Pointer));
        sequencer.Post(InputEvent.ButtonUp(MouseButton.Left, Pointer));

        // The late press changes nothing and does not hold back its release, so a single frame
        // takes both. A replayed press would show "L" here.
        Assert.Equal("-", Held(sequencer.Next(default, Released(Pointer))));
        Assert.False(sequencer.HasWaiting);
    }

    [Fact]
    public void A_button_event_places_the_pointer_where_it_happened_and_a_waiting_release_keeps_the_press()
    {
        var sequencer = new InputSequencer();
        var button = new Point(40, 60);
        sequencer.Post(InputEvent.ButtonDown(MouseButton.Left, button));
        sequencer.Post(InputEvent.ButtonUp(MouseButton.Left, button));

        // The pointer has moved on and the button is up again by the time the frame polls.
        var pressed = sequencer.Next(default, Released(Pointer)).Mouse;
        // The release still reports (40, 60), its own place, though polling gives (300, 200). Only
        // the third frame, with no events left, takes the polled pointer.
        var released = sequencer.Next(default, Released(Pointer)).Mouse;
        var after = sequencer.Next(default, Released(Pointer)).Mouse;

        Assert.Equal((button, ButtonState.Pressed), (pressed.Position, pressed.LeftButton));
        Assert.Equal((button, ButtonState.Released), (released.Position, released.LeftButton));
        Assert.Equal(Pointer, after.Position);
    }

    [Fact]
    public void The_wheel_and_the_keys_no_event_concerns_come_from_the_polled_state()
    {
        var sequencer = new InputSequencer();
        sequencer.Post(InputEvent.KeyDown(Keys.Enter));

        // The third argument is the wheel value. The polled state knows nothing of Enter, and the
        // posted event nothing of the wheel or the shift key, so the result has to merge both.
        var polled = new MouseState(Pointer.X, Pointer.Y, 360, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        var (keys, mouse) = sequencer.Next(new KeyboardState(Keys.LeftShift), polled);

        Assert.True(keys.IsKeyDown(Keys.Enter) && keys.IsKeyDown(Keys.LeftShift));
        Assert.Equal(360, mouse.ScrollWheelValue);
    }

    private static InputEvent Parse(string input)
    {
        // Typed tokens carry no sign, so they must be told apart before the last character is cut
        // off. Only one char is taken from between the quotes.
        if (input.StartsWith('\''))
        {
            return InputEvent.Typed(input[1]);
        }

        // "Enter+" gives the name Enter and a press; any other last character means a release.
        // Names other than L, M and R must match a Keys member exactly, or Enum.Parse throws.
        var name = input[..^1];
        var down = input[^1] == '+';
        return name switch
        {
            "L" => down ? InputEvent.ButtonDown(MouseButton.Left, Pointer) : InputEvent.ButtonUp(MouseButton.Left, Pointer),
            "M" => down ? InputEvent.ButtonDown(MouseButton.Middle, Pointer) : InputEvent.ButtonUp(MouseButton.Middle, Pointer),
            "R" => down ? InputEvent.ButtonDown(MouseButton.Right, Pointer) : InputEvent.ButtonUp(MouseButton.Right, Pointer),
            _ => down ? InputEvent.KeyDown(Enum.Parse<Keys>(name)) : InputEvent.KeyUp(Enum.Parse<Keys>(name)),
        };
    }

    /// <summary>
    /// Writes a frame as the theory does: buttons as L, M, R, then keys in the order GetPressedKeys
    /// returns them, then typed characters in one pair of quotes. Expected strings must follow this
    /// order, not that of the events. Without typed characters, or with null, the quotes are left
    /// out.
    /// </summary>
    private static string Held((KeyboardState Keys, MouseState Mouse) frame, IReadOnlyList<char>? typed = null)
    {
        var held = new List<string>();
        if (frame.Mouse.LeftButton == ButtonState.Pressed)
        {
            held.Add("L");
        }

        if (frame.Mouse.MiddleButton == ButtonState.Pressed)
        {
            held.Add("M");
        }

        if (frame.Mouse.RightButton == ButtonState.Pressed)
        {
            held.Add("R");
        }

        held.AddRange(frame.Keys.GetPressedKeys().Select(k => k.ToString()));
        if (typed is { Count: > 0 })
        {
            held.Add("'" + new string([.. typed]) + "'");
        }

        return held.Count == 0 ? "-" : string.Join(" ", held);
    }

    private static MouseState Released(Point at) => Mouse(at, ButtonState.Released);

    /// <summary>
    /// Only the left button can be held in this polled state; the wheel stays at 0, so the wheel
    /// test builds its own.
    /// </summary>
    private static MouseState Mouse(Point at, ButtonState left) =>
        new(at.X, at.Y, 0, left, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
}
