/*
 * Pins the rule that picks downloads by comparing a local update list with the server's. Lists are
 * written as short texts such as "F1:a:10", which a helper turns into file and archive entries,
 * and the results are turned back into text for comparison. A server entry is picked when the
 * local list has no match for its ID and MD5 text; size plays no part.
 */
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

public class CompareListUpdateTests
{
    /// <summary>
    /// The MD5 text is compared with case, so "a" and "A" differ. With x and then a stored locally
    /// under ID 1, a server "a" is still downloaded, because the first local entry of an ID
    /// decides. Files and archives are matched apart: a local F7 does not satisfy Z7. Entries found
    /// only locally are ignored.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // local entries, server entries, files to download, archives to download ("id:md5:size")
        { "F1:a:10", "F1:a:99", "", "" },
        { "F1:a:10", "F1:b:10", "F1:b", "" },
        { "F1:a:10", "F1:A:10", "F1:A", "" },
        { "F1:a:10 F9:z:1", "F1:a:10", "", "" },
        { "", "F1:a:10 F2:b:20", "F1:a F2:b", "" },
        { "F1:a:10", "F1:b:10 F1:c:10", "F1:b F1:c", "" },
        { "F1:a:10", "F1:a:10 F1:c:10", "F1:c", "" },
        { "F1:x:1 F1:a:1", "F1:a:1", "F1:a", "" },
        { "Z4:PENDING:5", "Z4:real:5", "", "Z4:real" },
        { "Z4:real:5 F4:real:5", "Z4:real:6 F4:other:5", "F4:other", "" },
        { "F7:a:1", "Z7:a:1", "", "Z7:a" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Entries_missing_locally_or_with_another_MD5_text_are_downloaded(string local, string server, string files, string zips)
    {
        var result = DownloadResource.CompareListUpdate(List(local), List(server));

        // Joining in result order makes the order of downloads part of the check; an empty result
        // becomes an empty string.
        Assert.Equal(files, string.Join(' ', result.Files.Select(f => $"F{f.ID}:{f.MD5}")));
        Assert.Equal(zips, string.Join(' ', result.ZipFiles.Select(z => $"Z{z.ID}:{z.MD5}")));
    }

    [Fact]
    public void No_local_list_counts_as_an_empty_one()
    {
        var result = DownloadResource.CompareListUpdate(null, List("F1:a:1 Z2:b:2"));

        Assert.Equal((1, 1), (result.Files.Count, result.ZipFiles.Count));
    }

    /// <summary>
    /// Reads space-separated "id:md5:size" entries. An F before the number makes a file and another
    /// letter an archive; an empty text gives an empty list.
    /// </summary>
    private static UpdateFiles List(string entries)
    {
        var list = new UpdateFiles();
        foreach (var entry in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            int id = int.Parse(parts[0][1..], System.Globalization.CultureInfo.InvariantCulture);
            int size = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0][0] == 'F')
            {
                list.Files.Add(new UpdateFile { ID = id, MD5 = parts[1], FileSize = size, FileName = entry });
            }
            else
            {
                list.ZipFiles.Add(new UpdateZipFile { ID = id, MD5 = parts[1], FileSize = size, FileName = entry, IsFirstDownload = true });
            }
        }

        return list;
    }
}
