/*
 * Checks how QNZipFileManager unpacks and packs archives: which entries it writes, which archives
 * it refuses and what remains after a failure. Tests build archives with
 * ContentServerFixture.Archive, some then damaged byte by byte, unpack them into Target and
 * compare the boolean result with the files on disk. Each test has its own temporary folder, which
 * Dispose removes. Refusals fall into two groups: bad names must stop the archive before the first
 * write, while bad data is noticed at its entry and leaves earlier entries in place.
 */
using System.IO.Compression;
using System.Text;
using Quorin.Client.Startup;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

public sealed class QNZipFileManagerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// One level below the temporary folder, so an entry that climbs out by one level would land
    /// where a test can look for it. The folder is not created here.
    /// </summary>
    private string Target => Path.Combine(_folder.Path, "out");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Entries_land_in_their_folders_with_backslash_names_and_folder_entries_only_make_folders()
    {
        // A name ending in a slash with no data is a folder entry.
        var archive = Write(("Data\\UI\\a.respak", Text("a")), ("Data/Maps/", []), ("b.respak", Text("b")));

        // The spaces around the path must be trimmed for the archive to be found.
        Assert.True(QNZipFileManager.UnZipFile("  " + archive + " ", Target));

        Assert.Equal("a", File.ReadAllText(Path.Combine(Target, "Data", "UI", "a.respak")));
        Assert.Equal("b", File.ReadAllText(Path.Combine(Target, "b.respak")));
        Assert.True(Directory.Exists(Path.Combine(Target, "Data", "Maps")));
        Assert.Empty(Directory.GetFiles(Path.Combine(Target, "Data", "Maps")));
    }

    [Fact]
    public void Unpacking_the_same_archive_twice_overwrites_the_files()
    {
        var archive = Write(("x.respak", Text("new")));
        Directory.CreateDirectory(Target);
        // Longer than the new text, so a write that didn't shorten the file would leave part of
        // the old text behind "new".
        File.WriteAllText(Path.Combine(Target, "x.respak"), "old and longer");

        Assert.True(QNZipFileManager.UnZipFile(archive, Target));
        Assert.True(QNZipFileManager.UnZipFile(archive, Target));

        Assert.Equal("new", File.ReadAllText(Path.Combine(Target, "x.respak")));
    }

    [Fact]
    public void A_corrupt_archive_gives_false_and_leaves_files_already_unpacked()
    {
        var good = ContentServerFixture.Bytes(20_000, seed: 1);
        var bad = ContentServerFixture.Bytes(20_000, seed: 2);
        var bytes = ContentServerFixture.Archive(("first.respak", good), ("second.respak", bad));
        // The first match is the name in the entry's local header. The name has 13 bytes, so 40
        // bytes from its start is 27 bytes past its end, in the entry's data. The directory at the
        // end of the archive is untouched, so the archive still opens.
        var second = IndexOf(bytes, Encoding.ASCII.GetBytes("second.respak")) + 40;
        for (int i = second; i < second + 200; i++)
        {
            bytes[i] ^= 0xFF;
        }

        var archive = Path.Combine(_folder.Path, "corrupt.zip");
        File.WriteAllBytes(archive, bytes);

        Assert.False(QNZipFileManager.UnZipFile(archive, Target));
        // Unpacking is not rolled back: an entry finished before the damaged one stays.
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(Target, "first.respak")));
    }

    /// <summary>The second entry's headers lie about it: another CRC-32, or a declared size larger or smaller than its bytes.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 7)]
    [InlineData(0, -7)]
    public void An_entry_that_fails_its_check_leaves_the_file_it_would_replace_untouched(int crcChange, int sizeChange)
    {
        var bytes = ContentServerFixture.Archive(("first.respak", Text("new first")), ("second.respak", ContentServerFixture.Bytes(5000)));
        // The data stays good and only the headers change: a CRC off by one, or a declared size of
        // 5007 or 4993 for 5000 bytes.
        PatchHeaders(bytes, "second.respak", crcChange, sizeChange);
        var archive = Path.Combine(_folder.Path, "lying.zip");
        File.WriteAllBytes(archive, bytes);
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "second.respak"), "old second");

        Assert.False(QNZipFileManager.UnZipFile(archive, Target));

        // The old file survives because an entry must pass its check before it replaces anything.
        Assert.Equal("old second", File.ReadAllText(Path.Combine(Target, "second.respak")));
        Assert.Equal("new first", File.ReadAllText(Path.Combine(Target, "first.respak")));
        // A failed entry must not leave its partly unpacked file, recognised by UnpackSuffix, in
        // the target.
        Assert.Empty(Directory.GetFiles(Target, "*" + QNZipFileManager.UnpackSuffix));
    }

    [Fact]
    public void A_file_that_is_not_an_archive_or_is_missing_gives_false()
    {
        var notZip = Path.Combine(_folder.Path, "plain.zip");
        File.WriteAllText(notZip, "just text");

        Assert.False(QNZipFileManager.UnZipFile(notZip, Target));
        Assert.False(QNZipFileManager.UnZipFile(Path.Combine(_folder.Path, "missing.zip"), Target));
    }

    [Theory]
    [InlineData("../escape.respak")]
    [InlineData("Data/../../escape.respak")]
    [InlineData("Data\\..\\..\\escape.respak")]
    [InlineData("/tmp/escape.respak")]
    [InlineData("C:\\escape.respak")]
    [InlineData("C:escape.respak")]
    [InlineData("../outside/")]
    public void An_archive_with_an_entry_that_leaves_the_folder_is_refused_before_anything_is_written(string evil)
    {
        // A harmless entry comes first. If names were checked one at a time while unpacking,
        // first.respak would already be written when the bad name is reached.
        var archive = Write(("first.respak", Text("ok")), (evil, evil.EndsWith('/') ? [] : Text("evil")));

        Assert.False(QNZipFileManager.UnZipFile(archive, Target));

        Assert.False(File.Exists(Path.Combine(Target, "first.respak")));
        Assert.False(File.Exists(Path.Combine(_folder.Path, "escape.respak")));
        Assert.False(Directory.Exists(Path.Combine(_folder.Path, "outside")));
    }

    [Theory]
    [InlineData("settings.json", null)]
    [InlineData("Settings.JSON", null)]
    [InlineData("settings.json.tmp/blocker.respak", null)]
    [InlineData("SavedData.dat", null)]
    [InlineData("SavedData.key", null)]
    [InlineData("device-id", null)]
    [InlineData("Version.xml", null)]
    [InlineData("Logs/client.log", null)]
    [InlineData("Logs/", null)]
    [InlineData("UpdateList.xml", "UpdateList.xml")]
    public void An_archive_with_an_entry_naming_one_of_the_clients_own_files_is_refused_before_anything_is_written(string reserved, string? updateList)
    {
        var archive = Write(("first.respak", Text("ok")), (reserved, reserved.EndsWith('/') ? [] : Text("hostile")));
        // The first part of the name is what would appear in the target: "Logs" for
        // "Logs/client.log", "settings.json.tmp" for the blocker entry.
        var own = Path.Combine(Target, reserved.Split('/')[0]);
        Directory.CreateDirectory(Target);
        // A plain name gets an existing file whose content must survive. A name with a slash gets
        // nothing, so the check below can show that its folder was not made.
        if (!reserved.Contains('/'))
        {
            File.WriteAllText(own, "the client's own");
        }

        // The update list's name is passed in by the caller, so UpdateList.xml is reserved only
        // when it is given here. The other names are refused with null.
        Assert.False(QNZipFileManager.UnZipFile(archive, Target, QNZipFileManager.DefaultMaxUnpackedBytes, updateList));

        Assert.False(File.Exists(Path.Combine(Target, "first.respak")));
        if (reserved.Contains('/'))
        {
            Assert.False(Directory.Exists(own));
        }
        else
        {
            Assert.Equal("the client's own", File.ReadAllText(own));
        }
    }

    [Fact]
    public void Names_that_only_look_like_the_clients_own_files_are_unpacked()
    {
        // Near misses: a reserved name inside a subfolder, one with a longer ending, and a folder
        // that merely starts with "Logs". UpdateList.xml is allowed because this call names no
        // update list.
        var archive = Write(("Data/settings.json", Text("a")), ("settings.json.bak", Text("b")), ("LogsOld/x.respak", Text("c")), ("UpdateList.xml", Text("d")));

        Assert.True(QNZipFileManager.UnZipFile(archive, Target));

        Assert.Equal("a", File.ReadAllText(Path.Combine(Target, "Data", "settings.json")));
        Assert.Equal("d", File.ReadAllText(Path.Combine(Target, "UpdateList.xml")));
    }

    [Fact]
    public void An_archive_that_unpacks_past_the_cap_is_refused()
    {
        var archive = Write(("a.respak", new byte[5000]), ("b.respak", new byte[5000]));

        // The cap applies to the sum: each entry has 5000 bytes and would fit in 8000, but
        // together they make 10,000. The next call shows that reaching the cap exactly is allowed.
        Assert.False(QNZipFileManager.UnZipFile(archive, Target, maxUnpackedBytes: 8000));
        Assert.True(QNZipFileManager.UnZipFile(archive, Target, maxUnpackedBytes: 10_000));
    }

    [Fact]
    public void Entry_names_are_read_as_UTF8()
    {
        var archive = Write(("Giao diện/tài nguyên.respak", Text("vi")));

        Assert.True(QNZipFileManager.UnZipFile(archive, Target));

        Assert.Equal("vi", File.ReadAllText(Path.Combine(Target, "Giao diện", "tài nguyên.respak")));
    }

    [Fact]
    public void Packing_takes_only_the_packages_of_a_folder_tree_and_unpacks_back()
    {
        var source = Path.Combine(_folder.Path, "src");
        Directory.CreateDirectory(Path.Combine(source, "Maps"));
        File.WriteAllText(Path.Combine(source, "a.respak"), "a");
        File.WriteAllText(Path.Combine(source, "Maps", "m.respak"), "m");
        File.WriteAllText(Path.Combine(source, "notes.txt"), "no");
        // The "packed" folder doesn't exist yet, so CompressDirectory has to create it.
        var archive = Path.Combine(_folder.Path, "packed", "set.zip");

        QNZipFileManager.CompressDirectory(source, archive);

        using (var zip = ZipFile.OpenRead(archive))
        {
            // Names are relative to the source folder and use forward slashes; notes.txt is left
            // out because it is not a package.
            Assert.Equal(new[] { "a.respak", "Maps/m.respak" }, zip.Entries.Select(e => e.FullName));
        }

        Assert.True(QNZipFileManager.UnZipFile(archive, Target));
        Assert.Equal("m", File.ReadAllText(Path.Combine(Target, "Maps", "m.respak")));
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Uses the same path each time, so a second call in one test would replace the first archive.
    /// </summary>
    private string Write(params (string Name, byte[] Data)[] entries)
    {
        var path = Path.Combine(_folder.Path, "test.zip");
        File.WriteAllBytes(path, ContentServerFixture.Archive(entries));
        return path;
    }

    /// <summary>Adds to the CRC-32 and the declared unpacked size of the named entry, in its local header and its central directory record.</summary>
    private static void PatchHeaders(byte[] zip, string name, int crcChange, int sizeChange)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        int patched = 0;
        // 46 is the larger of the two name offsets, so this bound keeps the reads below inside the
        // array for either kind of header.
        for (int i = 0; i + 46 + nameBytes.Length <= zip.Length; i++)
        {
            // Local header "PK\x03\x04": CRC at 14, unpacked size at 22, name at 30; central record "PK\x01\x02": 16, 24, 46.
            (int crc, int size, int nameAt) = (zip[i], zip[i + 1], zip[i + 2], zip[i + 3]) switch
            {
                (0x50, 0x4B, 0x03, 0x04) => (14, 22, 30),
                (0x50, 0x4B, 0x01, 0x02) => (16, 24, 46),
                _ => (0, 0, 0),
            };
            // An offset of 0 means no signature at this position. The name must match too, so the
            // headers of other entries stay as they are.
            if (nameAt == 0 || !zip.AsSpan(i + nameAt, nameBytes.Length).SequenceEqual(nameBytes))
            {
                continue;
            }

            var crcSpan = zip.AsSpan(i + crc, 4);
            var sizeSpan = zip.AsSpan(i + size, 4);
            // Adding an int to a uint is done in long, so a negative change works: 5000 with -7 is
            // written back as 4993.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(crcSpan, (uint)(System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(crcSpan) + crcChange));
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(sizeSpan, (uint)(System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(sizeSpan) + sizeChange));
            patched++;
        }

        // Both the local header and the central record must have been changed. Otherwise the two
        // would disagree, and the archive could be refused for a reason the test doesn't mean to
        // check.
        Assert.Equal(2, patched);
    }

    /// <summary>
    /// Gives the first match, and throws when there is none so that a bad needle stops the test
    /// instead of yielding an offset that damages the wrong bytes.
    /// </summary>
    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        for (int i = 0; i <= haystack.Length - needle.Length; i++)
        {
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle))
            {
                return i;
            }
        }

        throw new InvalidOperationException("not found");
    }
}
