/*
 * Tests the FileSystem layer over a temporary profile: how paths become stored names, how contents
 * are enciphered, and what happens after a failure. The later tests cover two users of that
 * folder, the device's identity and the user log. Relaunch stands for a new start on the same
 * files, while PermanentObjects.Clear ends the long-lived objects within one process.
 */
using System.Security.Cryptography;

namespace Okaro.Client.Tests;

public class LocalFileTests : ClientTest
{
    /// <summary>
    /// Separators of both kinds are dropped when doubled or at the ends. A name of one character is
    /// stored as its hexadecimal code, 61 for a and 41 for A, so case makes a difference.
    /// </summary>
    [Theory]
    [InlineData("UserLogs/Log 1", "F3F4AC3A/462F635.data")]
    [InlineData(@"/a//A\", "61/41.data")]
    [InlineData("", ".data")]
    public void FilesAreStoredUnderHashedNames(string path, string stored)
    {
        FileSystem.Write(path, "مزرعه");
        Assert.Equal([Path.Combine(Profile, stored)], Directory.GetFiles(Profile, "*", SearchOption.AllDirectories));
        Assert.Equal("مزرعه", FileSystem.Read(path));
    }

    [Fact]
    public void ContentsAreEncipheredWithTheKeyOfTheSettings()
    {
        FileSystem.Write("farm", "MeadowHold");
        Assert.Equal(
            "DE073356419F111BFD5CCC21786F74BB",
            Convert.ToHexString(File.ReadAllBytes(FileSystem.GetFilePath("farm")))
        );

        File.WriteAllText(
            Path.Combine(Profile, LocalSettings.FILE_NAME),
            "# Another key\r\nFILE_KEY = 0123456789abcdef\r\n"
        );
        // The new key takes effect with the new process. Reading with the wrong key throws instead
        // of returning an empty text.
        Relaunch();
        Assert.Throws<CryptographicException>(() => FileSystem.Read("farm"));
    }

    [Fact]
    public void AListedEntryAddressesItsOwnFile()
    {
        // "1" is stored as 31, which is also another file's name.
        FileSystem.Write("Maps/1", "one");
        FileSystem.Write("Maps/31", "thirty-one");
        // Listed names are stored ones, and must lead back to their own files when put behind the
        // folder, even where they look like another file's plain name.
        var listed = FileSystem.GetFiles("Maps/")!;
        Assert.Equal(["one", "thirty-one"], listed.Select(name => FileSystem.Read("Maps/" + name)).Order());

        // The new name is given without its folder, and the file stays in Maps.
        FileSystem.RenameFile("Maps/31", "2");
        Assert.Equal("thirty-one", FileSystem.Read("Maps/2"));
        foreach (var name in FileSystem.GetFiles("Maps")!)
            FileSystem.DeleteFile("Maps/" + name);
        Assert.Empty(FileSystem.GetFiles("Maps")!);
        Assert.DoesNotContain("..", FileSystem.GetFullPath("#../../secret"));
    }

    [Fact]
    public void TheFirstFailureSwitchesTheLayerOffForGood()
    {
        var failures = 0;
        FileSystem.OnError += _ => failures++;
        FileSystem.Write("kept", "text");
        FileSystem.DeleteFile("nowhere/missing");
        Assert.Equal(0, failures);

        // A folder in the file's place makes the write fail. Only the first failure is reported:
        // the second write and the new logger's entry are dropped silently, and even the file
        // written earlier then reads as empty.
        Directory.CreateDirectory(FileSystem.GetFilePath("blocked"));
        FileSystem.Write("blocked", "text");
        FileSystem.Write("blocked", "text");
        PermanentObjects.Clear();
        UserActionLogger.Instance.Log("dropped", UserActionLogger.Type.Shop);

        Assert.Equal(1, failures);
        Assert.Equal("", FileSystem.Read("kept"));
        Assert.Equal(SystemInfo.UniqueDeviceIdentifier, SystemInfo.UniqueDeviceIdentifier);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(16)]
    public void TheIdentitySurvivesTheTearingOfEitherOfItsFiles(int keptBytes)
    {
        var identity = SystemInfo.UniqueDeviceIdentifier;
        string[] files = [FileSystem.GetFilePath("UDID"), Path.Combine(Profile, "device-id")];
        // Going round twice shows that a torn file is mended from the other. If UDID were not
        // restored after its own tearing, tearing device-id next would leave no whole copy.
        foreach (var file in files.Concat(files))
        {
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..keptBytes]);
            Relaunch();
            Assert.Equal(identity, SystemInfo.UniqueDeviceIdentifier);
        }
    }

    [Fact]
    public void TheUserLogKeepsTheFiveLatestAndIsNamedByARealTime()
    {
        for (var day = 1; day <= 7; day++)
        {
            FileSystem.Write($"UserLogs/Log {day}", "old");
            // The files are written moments apart, so their ages are set by hand: day 1 is the
            // oldest, and days 1 and 2 must go.
            File.SetLastWriteTimeUtc(FileSystem.GetFilePath($"UserLogs/Log {day}"), new DateTime(2024, 1, day));
        }

        Assert.False(ServerInfo.Instance.IsClockSet);
        UserActionLogger.Instance.Log("a \"quote\"", UserActionLogger.Type.Shop);
        Assert.False(ApplicationCheck.IsAppExist(ApplicationCheck.AppType.Bazaar));
        Assert.False(ApplicationCheck.IsAppExist((ApplicationCheck.AppType)7));
        PermanentObjects.Clear();

        Assert.Equal(
            [3, 4, 5, 6, 7],
            Enumerable.Range(1, 7).Where(day => FileSystem.FileExists($"UserLogs/Log {day}"))
        );
        // This name would come from DateTime.MaxValue, so the log must have taken its time from
        // elsewhere while the server's clock was not set.
        Assert.False(FileSystem.FileExists("UserLogs/Log 9999-12-31 23-59"));
        // Exactly three lines are allowed, so the check with the undefined type 7 must have logged
        // nothing. Quotes inside a message are written as they are, without escaping.
        Assert.Collection(
            File.ReadAllLines(FileSystem.GetFilePath("UserLogs/" + FileSystem.GetFiles("UserLogs")![^1])),
            header =>
                Assert.StartsWith(
                    "MeadowHold(2) (v0.8.0.50) in market [Myket] under [Android] will connect to [",
                    header
                ),
            line => Assert.Matches("^2\\d{3}-\\d\\d-\\d\\d \\d\\d-\\d\\d,Shop,\"a \"quote\"\"$", line),
            line => Assert.EndsWith(",Utility,\"[com.farsitel.bazaar] checkPackageAppIsPresent exist:False\"", line)
        );
    }
}
