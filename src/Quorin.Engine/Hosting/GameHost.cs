using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Graphics;
using Quorin.Engine.Input;
using Quorin.Engine.Scene;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The window host: a MonoGame game that runs the engine loop at a fixed 60 frames per second,
/// keeps running in the background, keeps the screen saver off, and draws every frame into a
/// 1280 × 720 design frame that is then scaled into the resizable window with black bars.
/// <para>Each frame: input is read and the mouse mapped into design coordinates
/// (<see cref="InputState"/>; every press, release and typed character the window reports reaches a frame, see
/// <see cref="InputSequencer"/>; a busy machine runs several updates per drawn frame, and the
/// interface, which reads input as it draws, would miss a change that came and went between two
/// draws, so the input moves on only once the last state was drawn), the <see cref="Loop"/> steps (see <see cref="EngineLoop"/>), then
/// the <see cref="DrawPasses"/> draw into the design frame in order ("world" at
/// <see cref="DrawPassOrder.World"/> is there from the start), and the frame is shown.</para>
/// <para>Other layers plug in through <see cref="Updating"/>, <see cref="DrawPasses"/> and
/// <see cref="GraphicsReady"/> (for what needs the graphics device, such as the interface canvas).
/// Only one host can exist at a time in a process (the framework's rule).</para>
/// </summary>
public sealed class GameHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameHostOptions _options;
    private SpriteBatch? _spriteBatch;
    private RenderTarget2D? _designFrame;
    private DrawContext? _drawContext;
    private SdlMouseButtonWatch? _mouseButtons;
    private bool _resizing;
    private bool _screenshotTaken;
    private bool _inputSeenByDraw = true;

    public GameHost(GameHostOptions? options = null)
    {
        FrameworkThread.AdoptCurrentThread();
        _options = options ?? new GameHostOptions();
        Loop = new EngineLoop(_options.Clock);
        WorldRenderer = new WorldRenderer(Loop.Scene);

        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(Math.Max(1, _options.MinimumWindowWidth), _options.WindowWidth),
            PreferredBackBufferHeight = Math.Max(Math.Max(1, _options.MinimumWindowHeight), _options.WindowHeight),
            // The fixed time step sets the pace; waiting for the display as well would make frames uneven.
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };

        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = _options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;

        DrawPasses.Add("world", DrawPassOrder.World, context => WorldRenderer.Draw(context.GraphicsDevice, context.SpriteBatch, context.Target));
    }

    public EngineLoop Loop { get; }

    public SceneManager Scene => Loop.Scene;

    public FrameClock Clock => Loop.Clock;

    /// <summary>Draws the scene's cameras; it is the "world" draw pass.</summary>
    public WorldRenderer WorldRenderer { get; }

    /// <summary>The passes drawn into the design frame every frame, by ascending order.</summary>
    public DrawPassList DrawPasses { get; } = new();

    /// <summary>The shared sprite batch; exists from <see cref="GraphicsReady"/> on.</summary>
    public SpriteBatch SpriteBatch => _spriteBatch ?? throw new InvalidOperationException("The graphics device is not ready yet.");

    /// <summary>The design frame all passes draw into; exists from <see cref="GraphicsReady"/> on.</summary>
    public RenderTarget2D DesignFrame => _designFrame ?? throw new InvalidOperationException("The graphics device is not ready yet.");

    /// <summary>Where the design frame sits in the window now.</summary>
    public LetterboxViewport Letterbox => GraphicsDevice is { } device
        ? new LetterboxViewport(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight)
        : new LetterboxViewport(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);

    /// <summary>
    /// The presses and releases reported by the window (keys through the framework, mouse buttons
    /// through SDL), handed to the frames in order; tests post their own.
    /// </summary>
    public InputSequencer Input { get; } = new();

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The code the process should exit with, set by <see cref="Quit"/>.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Whether the screen saver was turned off at start.</summary>
    public bool ScreenSaverDisabled { get; private set; }

    /// <summary>
    /// Raised every frame after the clock advanced and before the components' Update, with the
    /// scaled frame time (the same as <see cref="EngineLoop.Updating"/>).
    /// </summary>
    public event Action<float>? Updating
    {
        add => Loop.Updating += value;
        remove => Loop.Updating -= value;
    }

    /// <summary>
    /// Raised once the graphics device, <see cref="SpriteBatch"/> and <see cref="DesignFrame"/>
    /// exist, before the first frame. A failing handler is logged.
    /// </summary>
    public event Action<GameHost>? GraphicsReady;

    /// <summary>Ends the run after the current frame; <see cref="RunUntilExit"/> then returns <paramref name="exitCode"/>.</summary>
    public void Quit(int exitCode = 0)
    {
        ExitCode = exitCode;
        Exit();
    }

    /// <summary>Runs until <see cref="Quit"/> or the window closes; returns <see cref="ExitCode"/>.</summary>
    public int RunUntilExit()
    {
        Run();
        return ExitCode;
    }

    protected override void Initialize()
    {
        Loop.MakeCurrent();
        ScreenSaverDisabled = SdlScreenSaver.Disable();
        SdlWindowSize.SetMinimum(Window.Handle, _options.MinimumWindowWidth, _options.MinimumWindowHeight);
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Window.TextInput += OnTextInput;
        _mouseButtons = SdlMouseButtonWatch.Start(Input.Post);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _spriteBatch = new SpriteBatch(GraphicsDevice);
        _designFrame = new RenderTarget2D(
            GraphicsDevice,
            DesignResolution.Width,
            DesignResolution.Height,
            mipMap: false,
            SurfaceFormat.Color,
            DepthFormat.Depth24Stencil8,
            preferredMultiSampleCount: 0,
            RenderTargetUsage.PreserveContents);
        _drawContext = new DrawContext(GraphicsDevice, _spriteBatch, _designFrame, Clock);

        Action<GameHost>? handlers = GraphicsReady;
        if (handlers is not null)
        {
            foreach (Action<GameHost> handler in handlers.GetInvocationList().Cast<Action<GameHost>>())
            {
                try
                {
                    handler(this);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, $"A GraphicsReady handler failed: {exception.Message}");
                }
            }
        }
    }

    protected override void Update(GameTime gameTime)
    {
        ReadInput();
        Loop.Step(gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice device = GraphicsDevice;
        if (_drawContext is null || _spriteBatch is null || _designFrame is null)
        {
            return;
        }

        device.SetRenderTarget(_designFrame);
        device.Clear(Color.Black);
        DrawPasses.Run(_drawContext);

        device.SetRenderTarget(null);
        device.Clear(Color.Black);
        _spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _spriteBatch.Draw(_designFrame, Letterbox.Destination, Color.White);
        _spriteBatch.End();

        FramesDrawn++;
        _inputSeenByDraw = true;
        if (_options.ScreenshotPath is { } path && !_screenshotTaken && FramesDrawn >= Math.Max(1, _options.ScreenshotFrames))
        {
            _screenshotTaken = true;
            Quit(SaveScreenshot(path) ? 0 : 1);
        }

        base.Draw(gameTime);
    }

    /// <summary>Saves the current design frame as a PNG file; logs and returns false on failure.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using FileStream stream = File.Create(path);
            DesignFrame.SaveAsPng(stream, DesignResolution.Width, DesignResolution.Height);
            EngineLog.Info($"Screenshot saved to {path} after {FramesDrawn} frames.");
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"The screenshot cannot be saved to {path}: {exception.Message}");
            return false;
        }
    }

    protected override void UnloadContent()
    {
        _designFrame?.Dispose();
        _designFrame = null;
        _spriteBatch?.Dispose();
        _spriteBatch = null;
        _drawContext = null;
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _mouseButtons?.Dispose();
            _mouseButtons = null;
            UnloadContent();
            // The framework queues the GL context of a disposed device and deletes it in the next
            // game's loop, after SDL was shut down and started again, which crashes the process.
            // Deleting it now, while SDL still runs, lets a process run one host after another.
            ((IDisposable)_graphics).Dispose();
            GlContextRelease.DeleteQueuedContexts();
        }

        base.Dispose(disposing);
    }

    private void ReadInput()
    {
        if (!_inputSeenByDraw)
        {
            InputState.Hold();
            return;
        }

        _inputSeenByDraw = false;
        try
        {
            (KeyboardState keys, MouseState mouse) = Input.Next(Keyboard.GetState(), Mouse.GetState());
            InputState.Update(keys, mouse, Letterbox.WindowToDesign(new Point(mouse.X, mouse.Y)), Input.Typed);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"Input could not be read: {exception.Message}");
        }
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => Input.Post(InputEvent.KeyDown(e.Key));

    private void OnKeyUp(object? sender, InputKeyEventArgs e) => Input.Post(InputEvent.KeyUp(e.Key));

    // Control characters (Enter, Backspace, Tab...) are the keys' business, not text.
    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (!char.IsControl(e.Character))
        {
            Input.Post(InputEvent.Typed(e.Character));
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        Rectangle bounds = Window.ClientBounds;
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight)
        {
            return;
        }

        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }
    }
}
