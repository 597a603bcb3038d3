using System.Globalization;
using System.Xml.Linq;
using Quorin.Engine.Platform;
using static Quorin.Client.Startup.XmlAttributes;

namespace Quorin.Client.Startup;

/// <summary>
/// The client configuration "Version.xml": every web address and content-server path, the
/// application and resource versions, the loading-screen file and its checksum, the store links and
/// the welcome texts. Read from the shipped copy, the saved copy and the server's copy by
/// <see cref="LoadVersion"/>; written by the start-up object when the game starts and by the
/// content builder. Every value except <see cref="Level"/> is kept as its attribute text.
/// </summary>
public sealed class GameInfo
{
    public const string RootElementName = "Config";

    public string URL { get; set; } = string.Empty;

    public string CdnUrl { get; set; } = string.Empty;

    public string CdnUrlWorld { get; set; } = string.Empty;

    public string UrlIp { get; set; } = string.Empty;

    public string CheckIp { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public string Version { get; set; } = string.Empty;

    public string ResourceName { get; set; } = string.Empty;

    public string ResourceVersion { get; set; } = string.Empty;

    public string LoadingScreenFileName { get; set; } = string.Empty;

    public string LoadingScreenMD5Checksum { get; set; } = string.Empty;

    public string GameIoSURL { get; set; } = string.Empty;

    public string GameAndroidURL { get; set; } = string.Empty;

    public string NewVersionHint { get; set; } = string.Empty;

    public string PushVoiceUrl { get; set; } = string.Empty;

    public string GetVoiceUrl { get; set; } = string.Empty;

    public string ServerListURL { get; set; } = string.Empty;

    public string ServerListBackUpURL { get; set; } = string.Empty;

    public string VerifyAccountSDK { get; set; } = string.Empty;

    public string LoginAccountSDK { get; set; } = string.Empty;

    public string RegisterAccountSDK { get; set; } = string.Empty;

    public string FileUpdateURL { get; set; } = string.Empty;

    public string WebIdURL { get; set; } = string.Empty;

    public string RechargeUserURL { get; set; } = string.Empty;

    public string WealcomeTitle { get; set; } = string.Empty;

    public string WealcomeText { get; set; } = string.Empty;

    public string AccName { get; set; } = string.Empty;

    public string BanNum { get; set; } = string.Empty;

    public string BanID { get; set; } = string.Empty;

    public string BanName { get; set; } = string.Empty;

    public string StatusBan { get; set; } = string.Empty;

    public int Level { get; set; }

    /// <summary>Reads the configuration from its root element (of any name).</summary>
    /// <exception cref="FormatException">A required element or attribute is missing, or "Lv" is not an integer.</exception>
    public static GameInfo Parse(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var cdn = Child(element, "CdnUrl");
        var application = Child(element, "Application");
        var resource = Child(element, "Resource");
        var loadingScreen = Child(element, "LoadingResourceScreen");
        var store = Child(element, "Store");
        var update = Child(element, "UpdateInfo");
        var welcome = Child(element, "Welcome");
        var info = Child(element, "Info");
        return new GameInfo
        {
            URL = Text(element, "URL"),
            CdnUrl = Text(cdn, "Url"),
            CdnUrlWorld = Text(cdn, "UrlWorld", string.Empty),
            UrlIp = Text(cdn, "UrlIpCheck", string.Empty),
            CheckIp = Text(cdn, "CheckIp", string.Empty),
            Name = Text(application, "VerText"),
            Version = Text(application, "VerCode"),
            ResourceName = Text(resource, "VerText"),
            ResourceVersion = Text(resource, "VerCode"),
            LoadingScreenFileName = Text(loadingScreen, "FileName"),
            LoadingScreenMD5Checksum = Text(loadingScreen, "MD5"),
            GameIoSURL = Text(store, "AppsIosUrl"),
            GameAndroidURL = Text(store, "AppsAndroidUrl"),
            NewVersionHint = Text(store, "Msg"),
            PushVoiceUrl = Text(update, "PushVoiceUrl"),
            GetVoiceUrl = Text(update, "GetVoiceUrl"),
            ServerListURL = Text(update, "ServerListUrl"),
            ServerListBackUpURL = Text(update, "ServerListUrlBackUp"),
            VerifyAccountSDK = Text(update, "VerifyAccountSDK"),
            LoginAccountSDK = Text(update, "LoginAccountSDK"),
            RegisterAccountSDK = Text(update, "RegisterAccountSDK"),
            FileUpdateURL = Text(update, "FileUpdateUrl"),
            WebIdURL = Text(update, "WebIdURL"),
            RechargeUserURL = Text(update, "RechargeUserURL"),
            WealcomeTitle = Text(welcome, "TitleText"),
            WealcomeText = Text(welcome, "NoteText"),
            AccName = Text(info, "AccName"),
            BanNum = Text(info, "BanNum"),
            BanID = Text(info, "BanID"),
            BanName = Text(info, "BanName"),
            StatusBan = Text(info, "StatusBan"),
            Level = Int(info, "Lv"),
        };
    }

    /// <summary>Reads the configuration from the bytes of a "Version.xml" (UTF-8, byte-order mark allowed).</summary>
    /// <exception cref="FormatException">The bytes are not a readable configuration.</exception>
    public static GameInfo Parse(ReadOnlySpan<byte> bytes) => Parse(StartupXml.ParseRoot(bytes));

    /// <summary>
    /// The configuration as the element "Config", its elements and attributes in the order of the
    /// format. The optional "CdnUrl" attributes and the "Info" element are always written, so the
    /// saved copy reads back whole.
    /// </summary>
    public XElement ToXML() =>
        new(
            RootElementName,
            new XAttribute("URL", URL),
            new XElement(
                "CdnUrl",
                new XAttribute("Url", CdnUrl),
                new XAttribute("UrlWorld", CdnUrlWorld),
                new XAttribute("UrlIpCheck", UrlIp),
                new XAttribute("CheckIp", CheckIp)),
            new XElement("Application", new XAttribute("VerText", Name), new XAttribute("VerCode", Version)),
            new XElement("Resource", new XAttribute("VerText", ResourceName), new XAttribute("VerCode", ResourceVersion)),
            new XElement(
                "LoadingResourceScreen",
                new XAttribute("FileName", LoadingScreenFileName),
                new XAttribute("MD5", LoadingScreenMD5Checksum)),
            new XElement(
                "Store",
                new XAttribute("AppsIosUrl", GameIoSURL),
                new XAttribute("AppsAndroidUrl", GameAndroidURL),
                new XAttribute("Msg", NewVersionHint)),
            new XElement(
                "UpdateInfo",
                new XAttribute("PushVoiceUrl", PushVoiceUrl),
                new XAttribute("GetVoiceUrl", GetVoiceUrl),
                new XAttribute("ServerListUrl", ServerListURL),
                new XAttribute("ServerListUrlBackUp", ServerListBackUpURL),
                new XAttribute("VerifyAccountSDK", VerifyAccountSDK),
                new XAttribute("LoginAccountSDK", LoginAccountSDK),
                new XAttribute("RegisterAccountSDK", RegisterAccountSDK),
                new XAttribute("FileUpdateUrl", FileUpdateURL),
                new XAttribute("WebIdURL", WebIdURL),
                new XAttribute("RechargeUserURL", RechargeUserURL)),
            new XElement("Welcome", new XAttribute("TitleText", WealcomeTitle), new XAttribute("NoteText", WealcomeText)),
            new XElement(
                "Info",
                new XAttribute("AccName", AccName),
                new XAttribute("BanNum", BanNum),
                new XAttribute("BanID", BanID),
                new XAttribute("BanName", BanName),
                new XAttribute("StatusBan", StatusBan),
                new XAttribute("Lv", Level.ToString(CultureInfo.InvariantCulture))));

    public string ToXMLString() => ToXML().ToString();

    /// <summary>The UTF-8 bytes of the file "Version.xml", with its declaration and no byte-order mark.</summary>
    public byte[] ToFileBytes() => StartupXml.ToBytes(ToXML());

    /// <summary>Writes the configuration to <paramref name="path"/> atomically (a crash leaves the old file or the new one).</summary>
    public void SaveTo(string path) => AtomicFile.WriteAllBytes(path, ToFileBytes());

    public override string ToString() => $"{Name} - Version {Version}";
}
