using Quorin.App;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Tests.Display;
using Quorin.Tests.Startup.Flow;
using Quorin.Tests.Startup.Login;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The client's own window (<see cref="ClientWindow"/> in the window host, as the app runs it) against
/// the sandbox's peers, walked by a script of steps: each frame the current step's condition is
/// tried and, once it holds, its action runs and the next step waits. The first steps are a new
/// player's way into the world (register, log in, the first server, a new role, "Vào game", the
/// welcome of the run answered); the
/// caller's steps follow. Real time runs: the sandbox world steps on its own timer. Users belong to
/// the static-state collection and the Display category.
/// </summary>
internal sealed class PlayWindow
{
    private readonly List<(string What, Func<bool> Ready, Action<GameHost> Act)> steps = [];
    private int current;
    private int drawnInStep;
    private int lastDrawn;

    /// <param name="newRole">makes the player's role in the role window (a woman of the first faction unless it says otherwise)</param>
    public PlayWindow(Action<UIRoleManager>? newRole = null)
    {
        newRole ??= roles => FirstFrameFlow.StartRoleCreation(roles);
        Step("the login window", () => Live<UILoginGame>() is not null, _ => FirstFrameFlow.StartRegistration(Live<UILoginGame>()!));
        Step("the registration box", () => Box is { IsShown: true } box && box.Content == LoginTexts.RegisterDone, _ =>
        {
            Box!.PressOK();
            FirstFrameFlow.StartLogin(Live<UILoginGame>()!);
        });
        Step("the server list", () => Live<UISelectServer>() is { IsLoading: false, Servers.Count: > 0 }, _ =>
        {
            var servers = Live<UISelectServer>()!;
            servers.Select(servers.Servers[0]);
            servers.ButtonEnter_Click();
        });
        Step("the empty role list", () => Live<UIRoleManager>() is { IsCreating: true } && Box is { IsShown: false }, _ => newRole(Live<UIRoleManager>()!));
        Step("the created role", () => Live<UIRoleManager>() is { Roles.Count: 1 }, _ => Live<UIRoleManager>()!.ButtonStartGame_Click());
        Step("play on the map", () => Global.Data is { PlayGame: true, GameScene.Leader.IsReadyToMove: true, WaitingForMapChange: false }, _ => { });
        Step("the welcome of the run", () => PlayZone.GlobalPlayZone?.UIWelcomeDialog is not null, _ => PlayZone.GlobalPlayZone!.UIWelcomeDialog!.UIButton_OK.DoClick());
    }

    /// <summary>The step the script waits on, for the message of a run that stopped.</summary>
    public string Waiting => current < steps.Count ? steps[current].What : "nothing";

    private static CanvasManager? Canvas => CanvasManager.Instance;

    private static UIMessageBox? Box => Canvas?.UIMessageBox;

    /// <summary>Adds a step: once <paramref name="ready"/> holds, <paramref name="act"/> runs.</summary>
    public PlayWindow Step(string what, Func<bool> ready, Action<GameHost> act)
    {
        steps.Add((what, ready, act));
        return this;
    }

    /// <summary>Adds a step that waits until <paramref name="frames"/> frames were drawn since the previous step acted, then acts.</summary>
    public PlayWindow After(int frames, string what, Action<GameHost> act)
    {
        steps.Add((what, () => drawnInStep >= frames, act));
        return this;
    }

    /// <summary>
    /// Runs the client window over <paramref name="peers"/> until a step quits the host (or
    /// <paramref name="maxFrames"/> updates pass: exit code 3, the last frame saved to
    /// <paramref name="stoppedShot"/> when given) and returns the exit code.
    /// </summary>
    public int Run(SandboxPeers peers, string? stoppedShot = null, int maxFrames = 12_000)
    {
        var folders = peers.Content.Folders;
        folders.EnsureDataFolder();
        var platform = ClientPlatform.Open(folders);
        platform.Quit = _ => { };
        platform.OpenWebPage = _ => true;
        ClientPlatform.Current = platform;
        var frames = 0;
        try
        {
            using var host = new GameHost(new GameHostOptions { Title = "Quorin" });
            using var client = new ClientWindow(host, folders);
            host.Updating += _ =>
            {
                if (MainGame.Instance is { InitOK: false } && ContentEnvironment.Current != peers.Content.Environment)
                {
                    // The start-up object made its own content environment; the test's points at the server.
                    ContentEnvironment.Current = peers.Content.Environment;
                }

                if (++frames > maxFrames)
                {
                    if (stoppedShot is not null)
                    {
                        host.SaveScreenshot(stoppedShot);
                    }

                    host.Quit(3);
                    return;
                }

                drawnInStep += host.FramesDrawn - lastDrawn;
                lastDrawn = host.FramesDrawn;
                if (current < steps.Count && steps[current].Ready())
                {
                    drawnInStep = 0;
                    steps[current++].Act(host);
                }
            };
            return host.RunUntilExit();
        }
        finally
        {
            MainGame.Instance?.OnApplicationQuit();
            StartupHarness.ResetStatics();
            InterfaceWindow.ResetStatics();
            QNDebug.EnableDebug = false;
        }
    }

    private static T? Live<T>()
        where T : UIElement =>
        Canvas?.DynamicUIRoot.Transform.Children.Select(c => c.SceneObject.GetComponent<T>()).FirstOrDefault(w => w is { IsDestroyed: false });
}
