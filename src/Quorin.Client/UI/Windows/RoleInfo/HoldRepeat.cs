using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// A button that repeats its step while held: a press runs the step once; held for
/// <see cref="Delay"/> it ticks every <see cref="Interval"/>, and each tick grows a counter (from 1,
/// by <see cref="Growth"/> while it is below <see cref="MostCount"/>) and runs the step as many whole
/// times. Letting go starts the counter over. The owner steps it with the frame's time.
/// </summary>
public sealed class HoldRepeat
{
    public const float Delay = 0.2f;
    public const float Interval = 0.05f;
    public const float Growth = 1.2f;
    public const float MostCount = 512f;

    private readonly Action _step;
    private float _held;
    private float _sinceTick;
    private bool _ticked;

    public HoldRepeat(Button button, Action step)
    {
        Button = button ?? throw new ArgumentNullException(nameof(button));
        _step = step ?? throw new ArgumentNullException(nameof(step));
        button.TouchDown += (_, _) => Press();
        button.TouchUp += (_, _) => Release(click: true);
        button.TouchLeft += (_, _) => Release(click: false);
    }

    public Button Button { get; }

    public bool IsHeld { get; private set; }

    /// <summary>The step counter of the hold (1 when not held).</summary>
    public float Counter { get; private set; } = 1f;

    public void Press()
    {
        IsHeld = true;
        _held = 0f;
        _sinceTick = 0f;
        _ticked = false;
        Counter = 1f;
    }

    /// <summary>Lets go: a press that never ticked counts as one step (a click).</summary>
    public void Release(bool click)
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        Counter = 1f;
        if (click && !_ticked && Button.Enabled)
        {
            SafeInvoke.Run(_step);
        }
    }

    /// <summary>Moves the hold on by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        if (!IsHeld)
        {
            return;
        }

        _held += seconds;
        if (_held < Delay)
        {
            return;
        }

        _sinceTick += seconds;
        while (_sinceTick >= Interval && IsHeld)
        {
            _sinceTick -= Interval;
            _ticked = true;
            if (Counter < MostCount)
            {
                Counter *= Growth;
            }

            for (var i = 0; i < (int)MathF.Floor(Counter) && Button.Enabled; i++)
            {
                SafeInvoke.Run(_step);
            }
        }
    }
}
