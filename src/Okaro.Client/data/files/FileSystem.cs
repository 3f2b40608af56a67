using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;

namespace Okaro.Data.FileLayer;

/// <summary>
/// The one door to local storage: names are hashed and contents enciphered. The first failure to change or inspect
/// storage switches the layer off for the rest of the process, and the game goes on without local files.
/// </summary>
public static partial class FileSystem
{
    private const string UNFINISHED_EXTENSION = ".tmp";

    private static readonly SearchValues<byte> ControlBytes = SearchValues.Create([
        .. Enumerable.Range(0, ' ').Except(['\t', '\n', '\r']).Select(code => (byte)code),
    ]);

    private static bool isFunctional = true;

    static FileSystem() => ProcessState.OnReset(() => (isFunctional, dataPath, OnError) = (true, null, null));

    public delegate void ErrorHandler(Exception failure);

    /// <summary>Raised once, when the layer switches itself off.</summary>
    public static event ErrorHandler? OnError;

    /// <summary>The file's text; empty when there is none. A garbled file raises, and leaves the layer on.</summary>
    public static string Read(string path) => ReadBytes(path) is { } bytes ? Decode(bytes) : "";

    public static byte[]? ReadBytes(string path) =>
        FileExists(path) ? Encryptor.Decrypt(File.ReadAllBytes(GetFilePath(path))) : null;

    /// <summary>The file as a tree; null when it is missing, empty, torn or garbled, so that no file can stop a start.</summary>
    public static ISerializeObject? ReadObject(string path)
    {
        try
        {
            return Serialization.DeserializeData(Read(path));
        }
        catch (Exception exception)
            when (exception is CryptographicException or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring the unreadable local file \"{path}\": {exception.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file in one step: whenever the process dies, it holds the old content or the new.</summary>
    public static void Write(string path, string content) =>
        Guard(() => Replace(path, Encoding.UTF8.GetBytes(content)));

    public static void WriteBytes(string path, byte[] content) => Guard(() => Replace(path, content));

    /// <summary>Opens a file for plain text lines. Its directory must exist.</summary>
    public static StreamWriter? CreateStreamWriter(string path) => Guard(() => OpenText(GetFilePath(path)), null);

    public static void StreamWriteLine(StreamWriter? writer, string? content)
    {
        if (writer is { BaseStream.CanWrite: true })
            Guard(() => writer.WriteLine(content));
    }

    /// <summary>Closes a writer, whether or not the layer is still on.</summary>
    public static void CloseStream(StreamWriter? writer)
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Only a line whose failure was already announced can still be waiting to be flushed.
        }
    }

    public static bool FileExists(string path) => Guard(() => File.Exists(GetFilePath(path)), false);

    public static void DeleteFile(string path)
    {
        if (FileExists(path))
            Guard(() => File.Delete(GetFilePath(path)));
    }

    public static bool DirectoryExists(string path) => Guard(() => Directory.Exists(GetFullPath(path)), false);

    public static void CreateDirectory(string path) => Guard(() => OwnerOnly.CreateFolder(GetFullPath(path)));

    /// <summary>
    /// The files of a directory, oldest first. Appended to the directory's path, each name addresses its file.
    /// A missing directory is a failure.
    /// </summary>
    public static string[]? GetFiles(string path) => Guard(() => List(path, "*", SearchOption.TopDirectoryOnly), null);

    /// <summary>The files whose stored names match a pattern; null when the directory is missing.</summary>
    public static string[]? GetFiles(string path, string searchPattern, SearchOption searchOption) =>
        DirectoryExists(path) ? List(path, searchPattern, searchOption) : null;

    /// <summary>Gives a file another name in the same directory.</summary>
    public static void RenameFile(string oldFilePath, string newFileName)
    {
        var directory = oldFilePath[..(oldFilePath.LastIndexOfAny(Separators) + 1)];
        File.Move(GetFilePath(oldFilePath), GetFilePath(directory + newFileName));
    }

    public static DateTime GetCreationTimeUtc(string path) =>
        Guard(() => File.GetCreationTimeUtc(GetFilePath(path)), DateTime.MinValue);

    /// <summary>The time since the file was last written, by the device's clock, which also stamped it.</summary>
    public static TimeSpan GetAge(string path) =>
        ServerInfo.DeviceClock.GetUtcNow().UtcDateTime
        - Guard(() => File.GetLastWriteTimeUtc(GetFilePath(path)), DateTime.MinValue);

    // The cipher turns one wrong bit into eight random bytes, and inside a quoted text those would still parse.
    private static string Decode(byte[] bytes) =>
        Utf8.IsValid(bytes) && !bytes.AsSpan().ContainsAny(ControlBytes)
            ? Encoding.UTF8.GetString(bytes)
            : throw new FormatException("It does not hold text.");

    private static void Replace(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var file = GetFilePath(path);
        OwnerOnly.CreateFolder(Path.GetDirectoryName(file)!);
        OwnerOnly.WriteAllBytes(file + UNFINISHED_EXTENSION, Encryptor.Encrypt(content));
        File.Move(file + UNFINISHED_EXTENSION, file, overwrite: true);
    }

    private static StreamWriter OpenText(string file)
    {
        try
        {
            return new StreamWriter(OwnerOnly.Create(file)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"Couldn't make stream at [{file}]", exception);
        }
    }

    private static string[] List(string path, string searchPattern, SearchOption searchOption)
    {
        var directory = GetFullPath(path);
        var files = Directory
            .EnumerateFiles(directory, searchPattern, searchOption)
            .Where(file => Path.GetExtension(file) == FILE_EXTENSION);
        return MakeRelativePaths(directory, files.OrderBy(File.GetLastWriteTimeUtc));
    }

    private static void Guard(Action work) =>
        Guard(
            () =>
            {
                work();
                return true;
            },
            false
        );

    private static T Guard<T>(Func<T> work, T whenOff)
    {
        if (!isFunctional)
            return whenOff;
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            SwitchOff(failure);
            return whenOff;
        }
    }

    private static void SwitchOff(Exception failure)
    {
        isFunctional = false;
        Log.Warning($"Local files are switched off: {failure.Message}");
        OnError?.Invoke(failure);
    }
}
