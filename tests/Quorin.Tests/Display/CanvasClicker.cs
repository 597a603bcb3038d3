using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Quorin.Engine.Hosting;
using Quorin.Engine.Input;

namespace Quorin.Tests.Display;

/// <summary>
/// Presses widgets through the engine canvas's input, one after the other: the pointer goes to the
/// widget's centre, the left button goes down and comes up again. Each phase lasts two drawn frames,
/// because Myra reads the pointer while it draws. Call <see cref="Step"/> before each canvas update.
/// </summary>
internal sealed class CanvasClicker(params Func<Widget?>[] targets)
{
    private const int DrawsPerPhase = 2;
    private const int PhasesPerClick = 3;

    private int _phase;
    private int _phaseStartDraw = -1;

    /// <summary>True once every widget has been pressed and released.</summary>
    public bool Done => _phase >= targets.Length * PhasesPerClick;

    public void Step(GameHost host)
    {
        if (Done)
        {
            return;
        }

        if (_phaseStartDraw < 0)
        {
            _phaseStartDraw = host.FramesDrawn;
        }
        else if (host.FramesDrawn - _phaseStartDraw >= DrawsPerPhase)
        {
            _phase++;
            _phaseStartDraw = host.FramesDrawn;
            if (Done)
            {
                return;
            }
        }

        if (targets[_phase / PhasesPerClick]() is not { } widget)
        {
            return;
        }

        var centre = widget.ToGlobal(new Point(widget.Bounds.Width / 2, widget.Bounds.Height / 2));
        var pressed = _phase % PhasesPerClick == 1 ? ButtonState.Pressed : ButtonState.Released;
        InputState.Update(default, new MouseState(centre.X, centre.Y, 0, pressed, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), centre);
    }
}
