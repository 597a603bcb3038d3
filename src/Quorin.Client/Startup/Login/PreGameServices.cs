using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

/// <summary>
/// What the login, server and character screens use of the rest of the client, in one place: the
/// start-up object's main-thread queue, the screen flow's message and wait boxes, the start-up
/// parameters and account values of <see cref="Global"/>, the stored last server, the web addresses
/// of the client configuration, the data folder and the browser. The members forward to those
/// holders; tests replace <see cref="Current"/> with a subclass that points the addresses at the
/// sandbox or records what it is asked.
/// </summary>
public class PreGameServices
{
    public const string StoredLastServerKey = GData.LastServerSettingKey;

    private static PreGameServices current = new();

    private readonly MainThreadQueue pending = new();
    private int lastServerID;

    public static PreGameServices Current
    {
        get => current;
        set => current = value ?? new PreGameServices();
    }

    /// <summary>The start-up parameters: session values of the account service, server address and ports.</summary>
    public virtual Dictionary<string, string> RootParams => Global.RootParams;

    /// <summary>Identifier of the chosen server as text; "null" before a choice.</summary>
    public virtual string IDServer
    {
        get => Global.IDServer;
        set => Global.IDServer = value;
    }

    public virtual string Account
    {
        get => Global.Account ?? string.Empty;
        set => Global.Account = value;
    }

    public virtual string Password
    {
        get => Global.Password ?? string.Empty;
        set => Global.Password = value;
    }

    public virtual List<LineData>? LineDataList
    {
        get => Global.LineDataList;
        set => Global.LineDataList = value;
    }

    public virtual LineData? CurrentListData
    {
        get => Global.CurrentListData;
        set => Global.CurrentListData = value;
    }

    /// <summary>Where the stored settings live: the given store, else the platform's; without either the last server is kept in memory.</summary>
    public SettingsStore? Settings { get; set; }

    /// <summary>The stored setting "NewLastServerInfoID"; 0 when absent. Setting it saves the settings.</summary>
    public virtual int StoredLastServerID
    {
        get => Store?.GetInt(StoredLastServerKey) ?? lastServerID;
        set
        {
            lastServerID = value;
            if (Store is { } settings)
            {
                settings.SetInt(StoredLastServerKey, value);
                settings.Save();
            }
        }
    }

    public virtual string LoginAccountSDK => MainGame.GameInfo?.LoginAccountSDK ?? string.Empty;

    public virtual string RegisterAccountSDK => MainGame.GameInfo?.RegisterAccountSDK ?? string.Empty;

    public virtual string VerifyAccountSDK => MainGame.GameInfo?.VerifyAccountSDK ?? string.Empty;

    public virtual string ServerListURL => MainGame.GameInfo?.ServerListURL ?? string.Empty;

    public virtual string ServerListBackUpURL => MainGame.GameInfo?.ServerListBackUpURL ?? string.Empty;

    /// <summary>The app's writable data folder (the saved account lives there); null when unknown.</summary>
    public virtual string? DataFolder => ClientPlatform.Current?.Folders.DataPath;

    /// <summary>The last chosen server: the stored setting, or 1 when it is absent or 0 (as <see cref="GData.GameServerID"/>).</summary>
    public int GameServerID => StoredLastServerID == 0 ? 1 : StoredLastServerID;

    private SettingsStore? Store => Settings ?? ClientPlatform.Current?.Settings;

    public virtual int GetLineServerPort() => Global.GetLineServerPort();

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread at the next frame, through the start-up
    /// object's queue; without a start-up object (tests, tools) through this object's own queue,
    /// which <see cref="RunQueued"/> empties. Safe from any thread.
    /// </summary>
    public virtual void QueueOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (MainGame.Instance is { } main)
        {
            main.QueueOnMainThread(action);
        }
        else
        {
            pending.Enqueue(action);
        }
    }

    /// <summary>Runs what was queued on this object's own queue, in arrival order.</summary>
    public void RunQueued()
    {
        pending.RunAll(QNDebug.LogException);
    }

    /// <summary>The one modal box with <paramref name="title"/>, <paramref name="content"/> and an OK button running <paramref name="onOK"/>.</summary>
    public virtual void ShowMessageBox(string title, string content, Action? onOK)
    {
        if (onOK is null)
        {
            Super.ShowMessageBox(title, content, true);
        }
        else
        {
            Super.ShowMessageBox(title, content, onOK);
        }
    }

    /// <summary>The one modal box without buttons, as a wait box.</summary>
    public virtual void ShowNetWaiting(string message) => Super.ShowNetWaiting(message);

    public virtual void HideNetWaiting() => Super.HideNetWaiting();

    /// <summary>Opens a web page without a shell; only http and https addresses are opened.</summary>
    public virtual bool OpenWebPage(string url) => ClientPlatform.Current?.OpenWebPage(url) ?? new WebPageOpener().Open(url);
}
