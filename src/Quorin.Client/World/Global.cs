using System.Globalization;
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The process-wide values every part of the client reads: the interface canvases and cameras (set
/// once by the start-up object), the account and the chosen server, the start-up parameters and
/// the current game data. Main thread only; socket threads reach these through the start-up
/// object's queue. <see cref="Password"/> is a secret: it is never logged or shown.
/// </summary>
public static class Global
{
    /// <summary>The end time of items that never expire.</summary>
    public const string ConstGoodsEndTime = "1900-01-01 12:00:00";

    public const string DefaultUserLoginPort = "4502";
    public const string DefaultLineServerPort = "4504";
    public const string DefaultGameServerPort = "4503";

    /// <summary>The device folder of content-server addresses unless start-up names another.</summary>
    public const string DefaultDeviceForWebURL = "android";

    /// <summary>Identifier of the chosen server; the text "null" until one is chosen.</summary>
    public static string IDServer { get; set; } = "null";

    public static string? Account { get; set; }

    /// <summary>The password in use; never logged, shown or written anywhere by this holder.</summary>
    public static string? Password { get; set; }

    public static bool IsWealcomeFirst { get; set; }

    public static CanvasManager? MainCanvas { get; set; }

    /// <summary>The holder object of the mini-map's canvas.</summary>
    public static SceneObject? MinimapCanvas { get; set; }

    public static Camera2D? ObjectPreviewCameraPrefab { get; set; }

    /// <summary>The voice recorder-and-player component.</summary>
    public static AudioRecorderAndPlayer? Recorder { get; set; }

    public static SceneObject? RenderPipeline2D { get; set; }

    public static Camera2D? RadarMapCamera { get; set; }

    public static Camera2D? MainCamera { get; set; }

    /// <summary>The start-up parameters (the command line's values, then the account service's session values).</summary>
    public static Dictionary<string, string> RootParams { get; private set; } = new(StringComparer.Ordinal);

    public static List<LineData>? LineDataList { get; set; }

    public static LineData? CurrentListData { get; set; }

    public static GData? Data { get; set; }

    /// <summary>The current map's scene component.</summary>
    public static GMap? CurrentMap { get; set; }

    /// <summary>The current map's grids and lists; none between maps.</summary>
    public static GMapData? CurrentMapData { get; set; }

    /// <summary>A role record held back for the next game connection.</summary>
    public static RoleData? RoleDataBackUp { get; set; }

    /// <summary>Return to the role screen after a reconnect.</summary>
    public static bool g_bReconnRoleManager { get; set; }

    /// <summary>The device folder of content-server addresses, set at start-up.</summary>
    public static string DeviceForWebURL { get; set; } = DefaultDeviceForWebURL;

    /// <summary>The start-up parameter <paramref name="name"/>, or <paramref name="defVal"/> when there is none.</summary>
    public static string GetXapParamByName(string name, string defVal) =>
        name is not null && RootParams.TryGetValue(name, out var value) ? value : defVal;

    public static int GetUserLoginPort() => PortParam("loginport", DefaultUserLoginPort);

    public static int GetLineServerPort() => PortParam("lineserverport", DefaultLineServerPort);

    public static int GetGameServerPort() => PortParam("gameport", DefaultGameServerPort);

    /// <summary>"ios" or "android" (or the device folder start-up was given): where this device's files sit on the content server.</summary>
    public static string GetDeviceForWebURL() => DeviceForWebURL;

    /// <summary>
    /// The address a web request takes to read <paramref name="uri"/> (a '/'-separated name) from the
    /// app's data folder: a file address, ending in '/' for a folder. Null (logged) when the name
    /// would leave the data folder or there is no data folder.
    /// </summary>
    public static string? WebPath(string uri, bool isFolder)
    {
        if (ClientPlatform.Current?.Folders.DataPath is not { } root || ResourcePaths.Combine(root, uri) is not { } path)
        {
            return null;
        }

        var address = new Uri(path).AbsoluteUri;
        return isFolder && !address.EndsWith('/') ? address + "/" : address;
    }

    /// <summary>Hands <see cref="RoleDataBackUp"/> to the game connection's session as its role record and empties it.</summary>
    public static void SetGameRoleData()
    {
        var game = GameInstance.Game;
        game.CurrentSession.roleData = RoleDataBackUp;
        RoleDataBackUp = null;
    }

    public static string? FormatRoleName(RoleData? roleData) => roleData?.RoleName;

    public static string FormatRoleName(int zoneID, string roleName) => roleName;

    public static string StringReplaceAll(string source, string find, string replacement) =>
        string.IsNullOrEmpty(source) || string.IsNullOrEmpty(find) ? source : source.Replace(find, replacement, StringComparison.Ordinal);

    /// <summary>
    /// A teleport made from one "Teleport" element of a map's teleport list: named "Teleport{Key}",
    /// standing at ("X", "Y"), leading to map "To" at ("ToX", "ToY"), with its "Radius" and "Tip".
    /// Its identifier and the target map's level and kind are the caller's to set.
    /// </summary>
    /// <exception cref="ConfigFormatException">An attribute is missing or not a number of its kind.</exception>
    public static GTeleport GetTeleport(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var key = XmlAttributes.Byte(element, "Key");
        return new GTeleport
        {
            Name = string.Create(CultureInfo.InvariantCulture, $"Teleport{key}"),
            Key = key,
            To = XmlAttributes.Int(element, "To"),
            ToX = XmlAttributes.Int(element, "ToX"),
            ToY = XmlAttributes.Int(element, "ToY"),
            PosX = XmlAttributes.Int(element, "X"),
            PosY = XmlAttributes.Int(element, "Y"),
            Radius = XmlAttributes.Int(element, "Radius"),
            Tip = XmlAttributes.Text(element, "Tip"),
            ResID = GTeleport.DefaultResID,
        };
    }

    /// <summary>
    /// The game's millisecond timer: the device clock's milliseconds since the game clock's base
    /// (<see cref="MyDateTime"/>), cut to 32 bits. Compare two readings by their difference.
    /// </summary>
    public static int GetMyTimer() => unchecked((int)MyDateTime.ElapsedMilliseconds());

    /// <summary>2 to the power (<paramref name="whichOne"/> − 1).</summary>
    public static int GetBitValue(int whichOne) => 1 << (whichOne - 1);

    /// <summary>Bit (<paramref name="whichOne"/> mod 32) of element <paramref name="whichOne"/> / 32 of <paramref name="values"/>: 1 when set, else 0.</summary>
    public static int GetBitValue(IReadOnlyList<int>? values, int whichOne)
    {
        if (values is null || whichOne < 0)
        {
            return 0;
        }

        var index = whichOne / 32;
        if (index >= values.Count)
        {
            return 0;
        }

        return (values[index] >> (whichOne % 32)) & 1;
    }

    /// <summary>Replaces the start-up parameters (the app's command line, or a test's).</summary>
    public static void SetRootParams(IEnumerable<KeyValuePair<string, string>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        RootParams = new Dictionary<string, string>(parameters, StringComparer.Ordinal);
    }

    /// <summary>Puts every value back to its start; for tests.</summary>
    [ResetsStaticState]
    internal static void Reset()
    {
        IDServer = "null";
        Account = null;
        Password = null;
        IsWealcomeFirst = false;
        MainCanvas = null;
        MinimapCanvas = null;
        ObjectPreviewCameraPrefab = null;
        Recorder = null;
        RenderPipeline2D = null;
        RadarMapCamera = null;
        MainCamera = null;
        RootParams = new Dictionary<string, string>(StringComparer.Ordinal);
        LineDataList = null;
        CurrentListData = null;
        Data = null;
        CurrentMap = null;
        CurrentMapData = null;
        RoleDataBackUp = null;
        g_bReconnRoleManager = false;
        DeviceForWebURL = DefaultDeviceForWebURL;
    }

    // Trimmed and read as a decimal integer; text that is not one gives 0.
    private static int PortParam(string name, string defVal) =>
        int.TryParse(GetXapParamByName(name, defVal).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var port) ? port : 0;
}
