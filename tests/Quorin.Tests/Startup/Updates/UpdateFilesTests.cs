/*
 * Checks the update list model: reading it from XML, writing it back, counting, sorting out
 * duplicate IDs and cloning. The tests that need a full list parse the List constant anew, so they
 * can change their copy without affecting each other. Reading is all or nothing: one missing or
 * unreadable attribute is expected to reject the whole list.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

public class UpdateFilesTests
{
    /// <summary>
    /// Archives stand before and after the files, an unknown element lies between, and the booleans
    /// use mixed case, so order, filtering and case handling are tested on one text. The spelling
    /// IsFistDownload belongs to the format and must be kept by reader and writer.
    /// </summary>
    private const string List = """
        <UpdateList>
          <Zip ID="7" FileSize="300" Name="maps.zip" Flag="2" IsMap="True" IsFistDownload="false" MD5="z7" />
          <File ID="1" FileSize="100" Name="Data/a.respak" IsEncryption="TRUE" MD5="m1" />
          <Note Text="ignored" />
          <File ID="2" FileSize="50" Name="b.respak" IsEncryption="False" MD5="m2" />
          <Zip ID="8" FileSize="400" Name="ui.zip" Flag="0" IsMap="False" IsFistDownload="True" MD5="z8" />
        </UpdateList>
        """;

    [Fact]
    public void Files_and_archives_are_read_in_document_order_and_other_elements_ignored()
    {
        var list = UpdateFiles.Parse(XElement.Parse(List));

        Assert.Equal(new[] { "ID = 1, Name = Data/a.respak, Size = 100", "ID = 2, Name = b.respak, Size = 50" }, list.Files.Select(f => f.ToString()));
        Assert.Equal(new[] { 7, 8 }, list.ZipFiles.Select(z => z.ID));
        var map = list.ZipFiles[0];
        Assert.Equal((300, "maps.zip", 2, true, false, "z7"), (map.FileSize, map.FileName, map.Flag, map.IsMap, map.IsFirstDownload, map.MD5));
        Assert.True(list.Files[0].IsEncryption);
        Assert.False(list.Files[1].IsEncryption);
    }

    [Fact]
    public void The_writer_puts_files_first_then_archives_with_the_attribute_spellings_in_order()
    {
        var written = UpdateFiles.Parse(XElement.Parse(List)).ToXML();

        Assert.Equal("UpdateList", written.Name.LocalName);
        // In the source, archive 7 comes before both files, so this order can only come from the
        // writer's grouping.
        Assert.Equal(new[] { "File", "File", "Zip", "Zip" }, written.Elements().Select(e => e.Name.LocalName));
        Assert.Equal(new[] { "ID", "FileSize", "Name", "IsEncryption", "MD5" }, written.Element("File")!.Attributes().Select(a => a.Name.LocalName));
        Assert.Equal(new[] { "ID", "FileSize", "Name", "Flag", "IsMap", "IsFistDownload", "MD5" }, written.Element("Zip")!.Attributes().Select(a => a.Name.LocalName));
        Assert.Equal("True", (string?)written.Element("File")!.Attribute("IsEncryption"));
        // The flag was read from "false" and is written as "False": the writer uses one spelling
        // whatever the source had.
        Assert.Equal("<Zip ID=\"7\" FileSize=\"300\" Name=\"maps.zip\" Flag=\"2\" IsMap=\"True\" IsFistDownload=\"False\" MD5=\"z7\" />", written.Elements("Zip").First().ToString());
    }

    [Fact]
    public void A_saved_list_reads_back_the_same()
    {
        var list = UpdateFiles.Parse(XElement.Parse(List));

        var again = UpdateFiles.Parse(list.ToFileBytes());

        // The comparison is made on the XML text, which covers the attributes of all entries in
        // one go.
        Assert.Equal(list.ToXMLString(), again.ToXMLString());
    }

    [Theory]
    [InlineData("File", "ID")]
    [InlineData("File", "MD5")]
    [InlineData("File", "IsEncryption")]
    [InlineData("Zip", "IsFistDownload")]
    [InlineData("Zip", "Flag")]
    [InlineData("Zip", "Name")]
    public void A_missing_attribute_makes_the_whole_list_unreadable(string element, string attribute)
    {
        var root = XElement.Parse(List);
        // Element returns the first match, so only one entry is damaged. The second entry of that
        // kind stays valid, and the list must still be rejected as a whole.
        root.Element(element)!.Attribute(attribute)!.Remove();

        Assert.ThrowsAny<FormatException>(() => UpdateFiles.Parse(root));
    }

    [Theory]
    [InlineData("File", "FileSize", "12.5")]
    [InlineData("Zip", "ID", "seven")]
    [InlineData("File", "IsEncryption", "yes")]
    public void A_value_that_does_not_read_makes_the_whole_list_unreadable(string element, string attribute, string value)
    {
        var root = XElement.Parse(List);
        root.Element(element)!.SetAttributeValue(attribute, value);

        // ThrowsAny also accepts exception types derived from FormatException.
        Assert.ThrowsAny<FormatException>(() => UpdateFiles.Parse(root));
    }

    [Fact]
    public void The_count_and_total_take_every_file_and_only_first_download_archives_and_the_total_is_kept()
    {
        var list = UpdateFiles.Parse(XElement.Parse(List));

        // The count is 2 files plus archive 8, the only first-download archive. The total is 100 +
        // 50 + 400 = 550; the 300 bytes of archive 7 are left out.
        Assert.Equal(3, list.Count);
        Assert.Equal(550, list.TotalBytes);
        Assert.Equal("Count = 3, Total Bytes = 550", list.ToString());

        // Count is worked out on each read and rises to 4, but TotalBytes keeps the 550 from its
        // earlier read instead of becoming 1550. The total must therefore be read before the add
        // for this check to mean anything.
        list.Files.Add(new UpdateFile { ID = 3, FileSize = 1000 });
        Assert.Equal(4, list.Count);
        Assert.Equal(550, list.TotalBytes);
    }

    [Fact]
    public void Normalising_keeps_the_first_entry_of_each_ID_sorted_by_ID()
    {
        var list = new UpdateFiles();
        // The MD5 serves as a label that tells duplicates apart. IDs 5, 2, 5, 1 become 1, 2, 5,
        // and the label "first5" shows that the earlier of the two entries was kept.
        list.Files.AddRange(new[] { File(5, "first5"), File(2, "first2"), File(5, "second5"), File(1, "one") });
        list.ZipFiles.AddRange(new[] { new UpdateZipFile { ID = 9, MD5 = "a" }, new UpdateZipFile { ID = 9, MD5 = "b" }, new UpdateZipFile { ID = 3 } });

        list.Normalize();

        Assert.Equal(new[] { "one", "first2", "first5" }, list.Files.Select(f => f.MD5));
        Assert.Equal(new[] { 3, 9 }, list.ZipFiles.Select(z => z.ID));
        Assert.Equal("a", list.ZipFiles[1].MD5);
    }

    [Fact]
    public void A_clone_copies_every_field()
    {
        // Each field gets a value other than its default, so a field the clone forgets would
        // change the XML.
        var zip = new UpdateZipFile { ID = 1, FileSize = 2, FileName = "n", Flag = 3, IsMap = true, IsFirstDownload = true, MD5 = "m" };

        Assert.Equal(zip.ToXML().ToString(), zip.Clone().ToXML().ToString());
        Assert.NotSame(zip, zip.Clone());
    }

    [Fact]
    public void A_root_other_than_UpdateList_is_not_a_list()
    {
        Assert.ThrowsAny<FormatException>(() => UpdateFiles.Parse(XElement.Parse("<html><File /></html>")));
    }

    /// <summary>
    /// Inside this class the name File means this helper, not System.IO.File. FileSize and
    /// IsEncryption keep their defaults.
    /// </summary>
    private static UpdateFile File(int id, string md5) => new() { ID = id, MD5 = md5, FileName = md5 };
}
