using System.Collections.Concurrent;
using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

/// <summary>
/// What the login, server and character screens use of the rest of the client: the main-thread
/// queue of the start-up object, the screen flow's message and wait boxes, the start-up parameters
/// and account values of <c>Global</c>, the stored last server, the web addresses of the client
/// configuration, the data folder and the browser. Start-up installs a subclass that forwards to the
/// real holders (<see cref="Current"/>); the base class keeps its own values, so tests and tools can
/// run the screens without the start-up object.
/// </summary>
public class PreGameServices
{
    public const string StoredLastServerKey = "NewLastServerInfoID";
    public const string DefaultLineServerPort = "4504";

    private static PreGameServices current = new();

    private readonly ConcurrentQueue<Action> pending = new();
    private int lastServerID;

    public static PreGameServices Current
    {
        get => current;
        set => current = value ?? new PreGameServices();
    }

    /// <summary>The start-up parameters: session values of the account service, server address and ports.</summary>
    public virtual Dictionary<string, string> RootParams { get; } = new(StringComparer.Ordinal);

    /// <summary>Identifier of the chosen server as text; "null" before a choice.</summary>
    public virtual string IDServer { get; set; } = "null";

    public virtual string Account { get; set; } = string.Empty;

    public virtual string Password { get; set; } = string.Empty;

    /// <summary>The server list, once the server screen has it.</summary>
    public virtual List<LineData>? LineDataList { get; set; }

    /// <summary>The chosen server.</summary>
    public virtual LineData? CurrentListData { get; set; }

    /// <summary>Where the stored settings live; without one the last server is kept in memory only.</summary>
    public SettingsStore? Settings { get; set; }

    /// <summary>The stored setting "NewLastServerInfoID"; 0 when absent. Setting it saves the settings.</summary>
    public virtual int StoredLastServerID
    {
        get => Settings?.GetInt(StoredLastServerKey) ?? lastServerID;
        set
        {
            lastServerID = value;
            if (Settings is { } settings)
            {
                settings.SetInt(StoredLastServerKey, value);
                settings.Save();
            }
        }
    }

    public virtual string LoginAccountSDK { get; set; } = string.Empty;

    public virtual string RegisterAccountSDK { get; set; } = string.Empty;

    public virtual string VerifyAccountSDK { get; set; } = string.Empty;

    public virtual string ServerListURL { get; set; } = string.Empty;

    public virtual string ServerListBackUpURL { get; set; } = string.Empty;

    /// <summary>The app's writable data folder (the saved account lives there); null when unknown.</summary>
    public virtual string? DataFolder { get; set; }

    /// <summary>The last chosen server: the stored setting, or 1 when it is absent or 0.</summary>
    public int GameServerID => StoredLastServerID == 0 ? 1 : StoredLastServerID;

    /// <summary>The start-up parameter <paramref name="name"/>, or <paramref name="defVal"/>.</summary>
    public string GetXapParamByName(string name, string defVal) => RootParams.TryGetValue(name, out var value) ? value : defVal;

    /// <summary>"lineserverport" (default 4504), trimmed and parsed; not a number gives 0.</summary>
    public virtual int GetLineServerPort() =>
        int.TryParse(GetXapParamByName("lineserverport", DefaultLineServerPort).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int port) ? port : 0;

    /// <summary>Runs <paramref name="action"/> on the main thread at the next frame; safe from any thread.</summary>
    public virtual void QueueOnMainThread(Action action) => pending.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Runs what was queued, in arrival order (the base class's own queue; the host's frame calls it).</summary>
    public void RunQueued()
    {
        while (pending.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                QNDebug.LogException(exception);
            }
        }
    }

    /// <summary>The one modal box with <paramref name="title"/>, <paramref name="content"/> and an OK button running <paramref name="onOK"/>.</summary>
    public virtual void ShowMessageBox(string title, string content, Action? onOK) =>
        ShowBox(title, content, showOK: true, onOK);

    /// <summary>The one modal box without buttons, as a wait box.</summary>
    public virtual void ShowNetWaiting(string message) => ShowBox(UIAnswerBox.DefaultTitle, message, showOK: false, null);

    public virtual void HideNetWaiting() => CanvasManager.Instance?.UIMessageBox.Hide();

    /// <summary>Opens a web page without a shell; only http and https addresses are opened.</summary>
    public virtual bool OpenWebPage(string url) => new WebPageOpener().Open(url);

    private static void ShowBox(string title, string content, bool showOK, Action? onOK)
    {
        if (CanvasManager.Instance is not { } canvas)
        {
            QNDebug.LogWarning("No canvas for the box: {0}", content);
            return;
        }

        var box = canvas.UIMessageBox;
        box.Title = title;
        box.Content = content;
        box.ShowButtonOK = showOK;
        box.ShowButtonCancel = false;
        box.OnOK = onOK;
        box.OnCancel = null;
        box.Show();
    }
}
