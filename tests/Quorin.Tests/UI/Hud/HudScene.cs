using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Input;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.Clock;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.UI.Hud;

/// <summary>
/// A headless kit scene for HUD parts: the sample factions, elements and skills, a device clock that
/// stands still (so the server time is fixed while frames step), and a role in play. Disposing it
/// puts every static back; tests using it belong to the static-state collection.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public HudScene(RoleData? role = null)
    {
        Kit = new KitScene();
        HudTables.Load();
        Clock = new ManualDeviceClock { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = 50_000 };
        MyDateTime.Clock = Clock;
        MyDateTime.Init();
        QNGlobal.LastDiffTimeToServer = 0;
        Role = role ?? new RoleData { RoleID = HudSample.RoleID, RoleName = "Tiêu Dao Tử", CurrentPetID = -1 };
        HudSample.Enter(Role);
    }

    public KitScene Kit { get; }

    public ManualDeviceClock Clock { get; }

    public RoleData Role { get; }

    /// <summary>The server time, which stands still.</summary>
    public long Now => QNGlobal.GetServerTime();

    /// <summary>The part at <paramref name="path"/>, on the main root, after its first two frames (kit toggles that start on report one frame after their set-up).</summary>
    public T Create<T>(string path)
        where T : UIElement
    {
        var part = HudSample.Create<T>(Kit.Canvas, path);
        Kit.Step(2);
        return part;
    }

    public void Step(int frames = 1) => Kit.Step(frames);

    public void StepSeconds(double seconds) => Kit.StepSeconds(seconds);

    public void Dispose()
    {
        HudSample.Leave();
        HudTables.Reset();
        MyDateTime.Clock = SystemDeviceClock.Instance;
        QNGlobal.LastDiffTimeToServer = 0;
        InputState.Reset();
        Kit.Dispose();
    }
}
