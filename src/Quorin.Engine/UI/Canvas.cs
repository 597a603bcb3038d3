using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra;
using Myra.Graphics2D.UI;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Input;

namespace Quorin.Engine.UI;

/// <summary>
/// The interface canvas: one Myra desktop in design coordinates (1280x720) holding ordered,
/// named layers. The host calls <see cref="Update"/> after filling <see cref="InputState"/> and
/// <see cref="Draw"/> with its design-resolution render target bound.
/// <para>
/// Myra reads the pointer, the keys and the typed characters from <see cref="InputState"/> (already
/// mapped to design coordinates; the window host fills it), and characters given to
/// <see cref="TextInput"/>, never from the window.
/// Myra dispatches pointer and key events while it draws, so widget callbacks run inside
/// <see cref="Draw"/>, on the main thread. Only one canvas is live at a time: Myra's input
/// sources are process-wide.
/// </para>
/// <para>
/// Keys: a focused text field takes the keys first, all but those it has no use for (Enter in a
/// one-line field, Escape). Every other key press, first press only, goes to
/// <see cref="KeyPressed"/>, and to the focused widget when that does not take it. Tab moves the
/// focus to the next field (Myra's own handling).
/// </para>
/// </summary>
public sealed class Canvas : IDisposable
{
    private static readonly Rectangle DesignBounds = new(0, 0, DesignResolution.Width, DesignResolution.Height);

    private readonly Desktop _desktop;
    private readonly Panel _root;
    private readonly List<CanvasLayer> _layers = new();
    private readonly Queue<char> _typed = new();
    private readonly HashSet<Keys> _heldKeys = new();
    private readonly HashSet<Keys> _takenKeys = new();
    private readonly Func<MouseInfo> _mouseGetter;
    private readonly Action<bool[]> _keysGetter;
    private MouseInfo _mouse;
    private string? _lastFailure;
    private bool _disposed;

    /// <summary>
    /// Creates the canvas for <paramref name="game"/>, whose graphics device must already exist
    /// (Myra loads its stock skin at once). <paramref name="layers"/> defaults to <see cref="CanvasLayers.Default"/>.
    /// </summary>
    public Canvas(Game game, IEnumerable<CanvasLayerDefinition>? layers = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        MyraEnvironment.Game = game;
        ForgetDeviceBoundState();

        _root = CreateFullPanel();
        _desktop = new Desktop
        {
            HasExternalTextInput = true,
            BoundsFetcher = () => DesignBounds,
            Root = _root,
        };

        // The world shows through wherever no widget is drawn.
        _desktop.Background = null;

        foreach (var layer in layers ?? CanvasLayers.Default)
        {
            AddLayer(layer.Name, layer.Order);
        }

        _desktop.KeyDownHandler = OnKeyDown;
        _desktop.KeyUp += (_, e) =>
        {
            _heldKeys.Remove(e.Data);
            _takenKeys.Remove(e.Data);
        };
        _mouseGetter = () => _mouse;
        _keysGetter = ReadKeys;
        MyraEnvironment.MouseInfoGetter = _mouseGetter;
        MyraEnvironment.DownKeysGetter = _keysGetter;
    }

    /// <summary>Layers bottom to top.</summary>
    public IReadOnlyList<CanvasLayer> Layers => _layers;

    /// <summary>The Myra desktop, for modal windows, keyboard focus and the like.</summary>
    public Desktop Desktop => _desktop;

    /// <summary>
    /// True when the pointer was over an interface widget (or a modal window was open) at the
    /// last <see cref="Update"/>; world clicks are then not the world's.
    /// </summary>
    public bool IsMouseOverInterface { get; private set; }

    /// <summary>
    /// Called with a key just pressed that no focused text field takes; returns true when it used
    /// the key, which then goes no further. The kit answers Enter and Escape here.
    /// </summary>
    public Func<Keys, bool>? KeyPressed { get; set; }

    /// <summary>Adds a layer; layers of equal order keep the order they were added in.</summary>
    public CanvasLayer AddLayer(string name, int order)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (TryGetLayer(name, out _))
        {
            throw new ArgumentException($"The canvas already has a layer named '{name}'.", nameof(name));
        }

        var layer = new CanvasLayer(name, order, CreateFullPanel());
        var index = _layers.FindIndex(l => l.Order > order);
        if (index < 0)
        {
            index = _layers.Count;
        }

        _layers.Insert(index, layer);
        _root.Widgets.Insert(index, layer.Root);
        return layer;
    }

    public CanvasLayer GetLayer(string name) =>
        TryGetLayer(name, out var layer) ? layer : throw new KeyNotFoundException($"The canvas has no layer named '{name}'.");

    public bool TryGetLayer(string name, out CanvasLayer layer)
    {
        foreach (var candidate in _layers)
        {
            if (candidate.Name == name)
            {
                layer = candidate;
                return true;
            }
        }

        layer = null!;
        return false;
    }

    public void Add(string layerName, Widget widget) => GetLayer(layerName).Add(widget);

    /// <summary>Whether a point in design coordinates lies on an interface widget.</summary>
    public bool IsPointOverInterface(Point designPoint)
    {
        _desktop.UpdateLayout();
        return _desktop.HasModalWidget || _desktop.IsPointOverGUI(designPoint);
    }

    /// <summary>Queues one typed character for the focused widget; control characters are left to the key handling.</summary>
    public void TextInput(char character)
    {
        if (!char.IsControl(character))
        {
            _typed.Enqueue(character);
        }
    }

    /// <summary>Takes this frame's input and lays the interface out.</summary>
    public void Update()
    {
        try
        {
            var raw = InputState.RawMouse;
            _mouse = new MouseInfo
            {
                Position = InputState.MousePosition,
                IsLeftButtonDown = InputState.IsLeftButtonDown,
                IsRightButtonDown = raw.RightButton == ButtonState.Pressed,
                IsMiddleButtonDown = raw.MiddleButton == ButtonState.Pressed,
                Wheel = raw.ScrollWheelValue,
            };

            // A release Myra did not see (the state was reset, the window lost the keys) must not
            // leave a key counted as held, or its next press would pass for a repeat.
            if (_heldKeys.Count > 0)
            {
                _heldKeys.RemoveWhere(key => !InputState.IsKeyDown(key));
                _takenKeys.IntersectWith(_heldKeys);
            }

            foreach (var character in InputState.Typed)
            {
                TextInput(character);
            }

            while (_typed.TryDequeue(out var character))
            {
                _desktop.OnChar(character);
            }

            IsMouseOverInterface = IsPointOverInterface(_mouse.Position);
        }
        catch (Exception exception)
        {
            Report(exception, "Interface update failed");
        }
    }

    /// <summary>Handles the pointer and keys, then draws every layer in order, in design coordinates.</summary>
    public void Draw()
    {
        try
        {
            _desktop.Render();
        }
        catch (Exception exception)
        {
            Report(exception, "Interface draw failed");
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (MyraEnvironment.MouseInfoGetter == _mouseGetter)
        {
            MyraEnvironment.MouseInfoGetter = MyraEnvironment.DefaultMouseInfoGetter;
        }

        if (MyraEnvironment.DownKeysGetter == _keysGetter)
        {
            MyraEnvironment.DownKeysGetter = MyraEnvironment.DefaultDownKeysGetter;
        }

        _desktop.Dispose();
    }

    /// <summary>
    /// Myra's key handler: a held key repeats, and only a first press is offered to
    /// <see cref="KeyPressed"/>; the repeats of a key it took go nowhere.
    /// </summary>
    private void OnKeyDown(Keys key)
    {
        var firstPress = _heldKeys.Add(key);
        if (!firstPress && _takenKeys.Contains(key))
        {
            return;
        }

        if (firstPress && !FieldTakes(key) && KeyPressed is { } handler)
        {
            try
            {
                if (handler(key))
                {
                    _takenKeys.Add(key);
                    return;
                }
            }
            catch (Exception exception)
            {
                Report(exception, "A key handler failed");
            }
        }

        _desktop.OnKeyDown(key);
    }

    private bool FieldTakes(Keys key) => _desktop.FocusedKeyboardWidget is TextBox { Enabled: true, Visible: true } field && key switch
    {
        Keys.Escape => false,
        Keys.Enter => field.Multiline && !field.Readonly,
        _ => true,
    };

    private static void ReadKeys(bool[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = InputState.IsKeyDown((Keys)i);
        }
    }

    // Myra keeps one rasterizer state for all its canvases, bound to the first graphics device that
    // draws with a clip; a canvas of a later window in the same process needs a fresh one.
    private static void ForgetDeviceBoundState() =>
        typeof(Myra.Graphics2D.RenderContext)
            .GetField("_uiRasterizerState", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
            ?.SetValue(null, null);

    private static Panel CreateFullPanel() => new SteadyPanel
    {
        Width = DesignResolution.Width,
        Height = DesignResolution.Height,
        HorizontalAlignment = HorizontalAlignment.Stretch,
        VerticalAlignment = VerticalAlignment.Stretch,
    };

    // A fault that repeats every frame is logged once, not sixty times a second.
    private void Report(Exception exception, string context)
    {
        var key = context + exception.GetType().FullName + exception.Message;
        if (key == _lastFailure)
        {
            return;
        }

        _lastFailure = key;
        EngineLog.Exception(exception, context);
    }
}
