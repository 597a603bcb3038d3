using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Engine.Audio;
using Quorin.Tests.UI.Kit;
using Quorin.Tests.World.Quests;

namespace Quorin.Tests.UI.Chat;

/// <summary>
/// A headless kit scene for the chat views: a player in play on map 1 of the map table, the global
/// recorder-player over a scripted microphone (a second of a sawtooth unless told what it hears) and a recording audio device, recording item services
/// and quest routes. Disposing it puts back every static it touched; its users belong to the
/// static-state collection.
/// </summary>
internal sealed class ChatScene : IDisposable
{
    public const string Own = "Tiểu Long";
    public const int MapCode = 1;

    private readonly AudioService audio;

    public ChatScene(bool withMicrophone = true, float[]? speech = null)
    {
        Kit = new KitScene();
        Role = new RoleData { RoleID = 1001, RoleName = Own, ZoneID = 1, MapCode = MapCode, PosX = 1550, PosY = 1150 };
        GameInstance.Game.CurrentSession.roleData = Role;
        Loader.Maps[MapCode] = new Map { ID = MapCode, Name = "Trấn Hoa Mai" };
        UIKitSeams.Items = Items;
        QNGlobal.QuestWorld = Routes;
        audio = new AudioService(() => Output);
        Recorder = AudioRecorderAndPlayer.Create(Kit.Host.Scene);
        Recorder.SceneObject.GetComponent<AudioSource>()!.Service = audio;
        Recorder.Recorder!.Microphone = new ScriptedMicrophone(speech ?? Enumerable.Range(0, 44_100).Select(i => (i % 100) / 100f).ToArray(), withMicrophone);
        Global.Recorder = Recorder;
    }

    public KitScene Kit { get; }

    public RoleData Role { get; }

    public FakeItemServices Items { get; } = new();

    public RecordingQuestWorld Routes { get; } = new();

    public FakeAudioOutput Output { get; } = new();

    public AudioRecorderAndPlayer Recorder { get; }

    public CanvasManager Canvas => Kit.Canvas;

    public IEnumerable<string> Notices => Canvas.UINotificationTip.Texts.Select(t => t.Text);

    /// <summary>The message box on top, if one is open.</summary>
    public UIMessageBox? Box => Canvas.OnTopUIRoot.SceneObject.GetComponentInChildren<UIMessageBox>();

    public UIChatBoxMini ChatBox()
    {
        var box = Canvas.LoadUIPrefab<UIChatBoxMini>(UIChatBoxMini.TemplatePath)!;
        Canvas.AddMainUI(box);
        Kit.Step(2);
        return box;
    }

    public UIChat Window()
    {
        var window = Canvas.LoadUIPrefab<UIChat>(UIChat.TemplatePath)!;
        Canvas.AddUI(window);
        Kit.Step(3);
        return window;
    }

    public void Step(int frames = 1) => Kit.Step(frames);

    public static SpriteChat Line(ChatChannel channel, string content, string from = "Bạch Vân", string to = "", long tick = 0) =>
        new() { FromRoleName = from, ToRoleName = to, Content = content, Channel = (int)channel, TickTime = tick };

    public void Dispose()
    {
        audio.Dispose();
        UIChat.ResetHistory();
        QNGlobal.LastPrivateToRoleName = string.Empty;
        QNGlobal.QuestWorld = null!;
        ChatSeams.Reset();
        VoiceAudioManager.Reset();
        Global.Recorder = null;
        Global.CurrentMapData = null;
        Loader.Maps.Clear();
        GameInstance.Game.CurrentSession.roleData = null;
        Kit.Dispose();
    }
}
