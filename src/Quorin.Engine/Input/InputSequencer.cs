using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Quorin.Engine.Input;

/// <summary>
/// Turns the presses and releases the window system reports into one input state per frame, so that
/// none is lost however short it was. The interface reads the state of the buttons and keys once a
/// frame; a tap whose press and release both fall between two frames would never show as pressed.
/// Here every reported change reaches a frame, in order: a frame takes the waiting events until one
/// would change a button or key that an earlier event already changed in the same frame, and the rest
/// wait for the next frame. A tap is then pressed in one frame and released in the next.
/// <para>Typed characters come in the same stream. The interface hands a frame's characters to the
/// focused field before it looks at the frame's keys and buttons, so a character waits for the next
/// frame when anything changed before it in this one, except the key press that typed it: the text
/// typed after Enter never lands in a box that Enter closes.</para>
/// <para>Buttons and keys that no event concerns this frame (none taken, none waiting) take the polled
/// state, so that a change the window system did not report as an event still comes through. A mouse
/// button event also moves the pointer to where it happened.</para>
/// <para><see cref="Post"/> may be called from any thread; <see cref="Next"/> runs on the frame loop.</para>
/// </summary>
public sealed class InputSequencer
{
    private const int ButtonCount = 3;

    private readonly ConcurrentQueue<InputEvent> _waiting = new();
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _buttonTouched = new bool[ButtonCount];
    private readonly bool[] _buttonChanged = new bool[ButtonCount];
    private readonly Dictionary<Keys, bool> _keysTouched = new();
    private readonly HashSet<Keys> _keysChanged = new();
    private readonly List<char> _typed = new();
    private KeyboardState _lastKeys;
    private int _changes;
    private bool _textMayFollow;

    /// <summary>The characters typed in the frame <see cref="Next"/> made last, in order.</summary>
    public IReadOnlyList<char> Typed => _typed;

    /// <summary>True while reported events wait for a later frame.</summary>
    public bool HasWaiting => !_waiting.IsEmpty;

    /// <summary>Queues one reported press or release for the coming frames.</summary>
    public void Post(InputEvent input) => _waiting.Enqueue(input);

    /// <summary>Forgets waiting events and the state of the last frame.</summary>
    public void Clear()
    {
        _waiting.Clear();
        Array.Clear(_buttons);
        _lastKeys = default;
    }

    /// <summary>
    /// The input state of a new frame, from the waiting events and the states polled now
    /// (<paramref name="polledMouse"/> in window coordinates; so is the result).
    /// </summary>
    public (KeyboardState Keys, MouseState Mouse) Next(KeyboardState polledKeys, MouseState polledMouse)
    {
        Array.Clear(_buttonTouched);
        Array.Clear(_buttonChanged);
        _keysTouched.Clear();
        _keysChanged.Clear();
        _typed.Clear();
        _changes = 0;
        _textMayFollow = true;
        Point? eventPosition = null;

        while (_waiting.TryPeek(out var input) && Take(input))
        {
            _waiting.TryDequeue(out _);
            if (input.IsButton)
            {
                eventPosition = input.Position;
            }
        }

        // A button or key with events still waiting keeps what this frame made of it: the polled
        // state may already show the changes that are yet to come.
        foreach (var input in _waiting)
        {
            if (input.IsButton)
            {
                _buttonTouched[(int)input.Button] = true;
            }
            else if (input.Kind != InputEventKind.Text)
            {
                _keysTouched.TryAdd(input.Key, _lastKeys.IsKeyDown(input.Key));
            }
        }

        MarkPolled(MouseButton.Left, polledMouse.LeftButton);
        MarkPolled(MouseButton.Middle, polledMouse.MiddleButton);
        MarkPolled(MouseButton.Right, polledMouse.RightButton);

        var keys = _keysTouched.Count == 0 ? polledKeys : WithTouchedKeys(polledKeys);
        _lastKeys = keys;
        var position = eventPosition ?? new Point(polledMouse.X, polledMouse.Y);
        var mouse = new MouseState(
            position.X,
            position.Y,
            polledMouse.ScrollWheelValue,
            State(MouseButton.Left),
            State(MouseButton.Middle),
            State(MouseButton.Right),
            polledMouse.XButton1,
            polledMouse.XButton2,
            polledMouse.HorizontalScrollWheelValue);
        return (keys, mouse);
    }

    /// <summary>Applies one event to this frame; false when it must wait for the next frame.</summary>
    private bool Take(InputEvent input)
    {
        if (input.Kind == InputEventKind.Text)
        {
            if (!_textMayFollow)
            {
                return false;
            }

            _typed.Add(input.Character);
            return true;
        }

        var down = input.IsDown;
        if (input.IsButton)
        {
            var button = (int)input.Button;
            if (down != _buttons[button])
            {
                if (_buttonChanged[button])
                {
                    return false;
                }

                _buttonChanged[button] = true;
                _buttons[button] = down;
                Changed(keyPress: false);
            }

            _buttonTouched[button] = true;
            return true;
        }

        var was = _keysTouched.TryGetValue(input.Key, out var now) ? now : _lastKeys.IsKeyDown(input.Key);
        if (down != was)
        {
            if (!_keysChanged.Add(input.Key))
            {
                return false;
            }

            Changed(keyPress: down);
        }

        _keysTouched[input.Key] = down;
        return true;
    }

    /// <summary>Characters may still join the frame after its first change only when that was a key press (the key that types them).</summary>
    private void Changed(bool keyPress)
    {
        _changes++;
        if (_changes > 1 || !keyPress)
        {
            _textMayFollow = false;
        }
    }

    private void MarkPolled(MouseButton button, ButtonState polled)
    {
        if (!_buttonTouched[(int)button])
        {
            _buttons[(int)button] = polled == ButtonState.Pressed;
        }
    }

    private ButtonState State(MouseButton button) => _buttons[(int)button] ? ButtonState.Pressed : ButtonState.Released;

    private KeyboardState WithTouchedKeys(KeyboardState polled)
    {
        var down = new List<Keys>(polled.GetPressedKeys());
        foreach (var (key, isDown) in _keysTouched)
        {
            down.Remove(key);
            if (isDown)
            {
                down.Add(key);
            }
        }

        return new KeyboardState(down.ToArray(), polled.CapsLock, polled.NumLock);
    }
}
