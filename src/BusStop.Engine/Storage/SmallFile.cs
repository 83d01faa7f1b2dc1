using System.Text;
using Mono.Unix;

namespace BusStop.Engine.Storage;

/// <summary>
/// Reads a small file that a person may have put in place by hand (a settings file of a service,
/// a level). Only a regular file is opened: a named pipe would hold the game at its start for good,
/// and a device such as /dev/zero never ends. What is read is counted while it is read, so a file
/// that grows or lies about its length still stops at the cap. A refusal is a
/// <see cref="SmallFileException"/> (an <see cref="IOException"/>) that says why.
/// </summary>
public static class SmallFile
{
    /// <summary>The bytes of <paramref name="path"/>, at most <paramref name="maxBytes"/> of them.</summary>
    public static byte[] ReadBytes(string path, int maxBytes)
    {
        RefuseAnythingButARegularFile(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var read = new MemoryStream();
        var chunk = new byte[Math.Min(maxBytes + 1, 16 * 1024)];
        int count;
        while ((count = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (read.Length + count > maxBytes) throw new SmallFileException($"is longer than {maxBytes} bytes, the most that is read of it");
            read.Write(chunk, 0, count);
        }
        return read.ToArray();
    }

    /// <summary>The text of <paramref name="path"/> (UTF-8, with or without a byte-order mark), at most <paramref name="maxBytes"/> bytes of it.</summary>
    public static string ReadText(string path, int maxBytes) => Text(ReadBytes(path, maxBytes));

    /// <summary><paramref name="bytes"/> without the UTF-8 byte-order mark that some editors put in front of a text.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(Encoding.UTF8.Preamble.Length) : bytes;

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(WithoutByteOrderMark(bytes).Span);

    private static void RefuseAnythingButARegularFile(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        var entry = new UnixFileInfo(path);
        if (!entry.Exists) throw new FileNotFoundException($"Could not find file '{path}'.", path);
        if (!entry.IsRegularFile) throw new SmallFileException($"is not a regular file but {Kind(entry.FileType)}; only a plain file is read");
    }

    private static string Kind(FileTypes type) => type switch
    {
        FileTypes.Fifo => "a named pipe",
        FileTypes.CharacterDevice => "a character device",
        FileTypes.BlockDevice => "a block device",
        FileTypes.Socket => "a socket",
        FileTypes.Directory => "a folder",
        _ => "not a plain file",
    };
}

/// <summary>A file <see cref="SmallFile"/> would not read, with the reason.</summary>
public sealed class SmallFileException(string reason) : IOException(reason);
