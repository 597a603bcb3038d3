/*
 * Checks how GameInfo reads its XML configuration and writes it back, entirely in memory. Full is
 * one complete document, and the failure cases parse a fresh copy and remove or alter a single
 * piece, so the error can only come from that piece. Parse is given either an element or raw
 * bytes; the byte form is used where the text before the root matters, as with a byte order mark
 * or a document type definition. A record that cannot be read must surface as a FormatException or
 * a type derived from it.
 */
using System.Text;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

public class GameInfoTests
{
    /// <summary>
    /// The attribute values all differ, so two fields read from each other's attributes would show.
    /// Element and attribute order matter too, because the writer's output is compared with this
    /// text.
    /// </summary>
    private const string Full = """
        <Config URL="http://v/">
          <CdnUrl Url="http://cdn/" UrlWorld="http://world/" UrlIpCheck="http://ip/" CheckIp="True" />
          <Application VerText="1.2" VerCode="12" />
          <Resource VerText="r7" VerCode="7" />
          <LoadingResourceScreen FileName="load.png" MD5="AbC" />
          <Store AppsIosUrl="ios" AppsAndroidUrl="android" Msg="Cập nhật" />
          <UpdateInfo PushVoiceUrl="push" GetVoiceUrl="get" ServerListUrl="list" ServerListUrlBackUp="list2"
                      VerifyAccountSDK="verify" LoginAccountSDK="login" RegisterAccountSDK="register"
                      FileUpdateUrl="UpdateList.xml" WebIdURL="web" RechargeUserURL="recharge" />
          <Welcome TitleText="Chào" NoteText="Xin chào" />
          <Info AccName="a" BanNum="1" BanID="2" BanName="n" StatusBan="0" Lv="30" />
        </Config>
        """;

    [Fact]
    public void Every_field_is_read_from_its_attribute()
    {
        var info = GameInfo.Parse(XElement.Parse(Full));

        // The two arrays are matched by position: a new field needs its value and its property at
        // the same index in both.
        Assert.Equal(
            new[]
            {
                "http://v/", "http://cdn/", "http://world/", "http://ip/", "True", "1.2", "12", "r7", "7", "load.png", "AbC",
                "ios", "android", "Cập nhật", "push", "get", "list", "list2", "verify", "login", "register", "UpdateList.xml",
                "web", "recharge", "Chào", "Xin chào", "a", "1", "2", "n", "0",
            },
            new[]
            {
                info.URL, info.CdnUrl, info.CdnUrlWorld, info.UrlIp, info.CheckIp, info.Name, info.Version, info.ResourceName,
                info.ResourceVersion, info.LoadingScreenFileName, info.LoadingScreenMD5Checksum, info.GameIoSURL, info.GameAndroidURL,
                info.NewVersionHint, info.PushVoiceUrl, info.GetVoiceUrl, info.ServerListURL, info.ServerListBackUpURL,
                info.VerifyAccountSDK, info.LoginAccountSDK, info.RegisterAccountSDK, info.FileUpdateURL, info.WebIdURL,
                info.RechargeUserURL, info.WealcomeTitle, info.WealcomeText, info.AccName, info.BanNum, info.BanID, info.BanName,
                info.StatusBan,
            });
        // Level is a number, so it is checked apart from the text fields.
        Assert.Equal(30, info.Level);
        Assert.Equal("1.2 - Version 12", info.ToString());
    }

    [Fact]
    public void The_writer_produces_the_format_in_its_order_and_reads_back_whole()
    {
        var info = GameInfo.Parse(XElement.Parse(Full));

        var written = info.ToXML();

        Assert.Equal("Config", written.Name.LocalName);
        Assert.Equal(
            new[] { "CdnUrl", "Application", "Resource", "LoadingResourceScreen", "Store", "UpdateInfo", "Welcome", "Info" },
            written.Elements().Select(e => e.Name.LocalName));
        Assert.Equal(new[] { "Url", "UrlWorld", "UrlIpCheck", "CheckIp" }, written.Element("CdnUrl")!.Attributes().Select(a => a.Name.LocalName));
        // Parsing drops the layout of Full, including the line breaks between the attributes of
        // UpdateInfo, and both sides are then printed by the same formatter. Only names, values
        // and order can make them differ.
        Assert.Equal(XElement.Parse(Full).ToString(), written.ToString());
        // Goes through the file bytes as well, so the encoding must carry the Vietnamese texts
        // unchanged.
        Assert.Equal(info.ToXMLString(), GameInfo.Parse(info.ToFileBytes()).ToXMLString());
    }

    [Fact]
    public void A_leading_byte_order_mark_is_removed_before_parsing()
    {
        // The preamble is the three bytes EF BB BF, placed ahead of the root element as some
        // editors save it.
        var bytes = Encoding.UTF8.Preamble.ToArray().Concat(Encoding.UTF8.GetBytes(Full)).ToArray();

        Assert.Equal("AbC", GameInfo.Parse(bytes).LoadingScreenMD5Checksum);
    }

    [Fact]
    public void The_optional_cdn_attributes_read_as_empty_and_an_empty_check_ip_means_no_country_check()
    {
        var element = XElement.Parse(Full);
        foreach (var name in new[] { "UrlWorld", "UrlIpCheck", "CheckIp" })
        {
            element.Element("CdnUrl")!.Attribute(name)!.Remove();
        }

        var info = GameInfo.Parse(element);

        // Absent optional attributes give empty strings, not null, so callers can use them without
        // a null check.
        Assert.Equal((string.Empty, string.Empty, string.Empty), (info.CdnUrlWorld, info.UrlIp, info.CheckIp));
        Assert.False(ContentServerSwitch.RunsCountryCheck(info));
    }

    [Theory]
    [InlineData(null, "URL")]
    [InlineData("CdnUrl", "Url")]
    [InlineData("Application", "VerCode")]
    [InlineData("Resource", "VerText")]
    [InlineData("LoadingResourceScreen", "MD5")]
    [InlineData("Store", "Msg")]
    [InlineData("UpdateInfo", "FileUpdateUrl")]
    [InlineData("Welcome", "NoteText")]
    [InlineData("Info", "Lv")]
    public void A_missing_required_attribute_makes_the_read_fail(string? element, string attribute)
    {
        // A null element name stands for the root, whose URL attribute has no child element to
        // look under.
        var root = XElement.Parse(Full);
        (element is null ? root : root.Element(element)!).Attribute(attribute)!.Remove();

        Assert.ThrowsAny<FormatException>(() => GameInfo.Parse(root));
    }

    [Theory]
    [InlineData("Info")]
    [InlineData("Store")]
    public void A_missing_element_makes_the_read_fail(string element)
    {
        var root = XElement.Parse(Full);
        // Here the whole element is gone, so the read must fail with a FormatException and not a
        // null reference.
        root.Element(element)!.Remove();

        Assert.ThrowsAny<FormatException>(() => GameInfo.Parse(root));
    }

    [Fact]
    public void A_level_that_is_not_an_integer_makes_the_read_fail()
    {
        var root = XElement.Parse(Full);
        // The attribute is present and numeric but not whole, which separates this case from a
        // missing Lv.
        root.Element("Info")!.SetAttributeValue("Lv", "3.5");

        Assert.ThrowsAny<FormatException>(() => GameInfo.Parse(root));
    }

    [Fact]
    public void A_document_type_definition_is_refused()
    {
        // The checksum becomes a reference to an entity declared in the definition. A reader that
        // accepted definitions would expand it to "boom" and read the record without complaint, so
        // the exception shows that the definition itself is refused.
        var text = "<!DOCTYPE Config [<!ENTITY x \"boom\">]>" + Full.Replace("AbC", "&x;", StringComparison.Ordinal);

        Assert.ThrowsAny<FormatException>(() => GameInfo.Parse(Encoding.UTF8.GetBytes(text)));
    }
}
