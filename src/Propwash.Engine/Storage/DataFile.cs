using System.Runtime.InteropServices;

namespace Propwash.Engine.Storage;

/// <summary>What a path names, found without following a link at its end.</summary>
public enum EntryKind { Missing, Regular, Link, Folder, Special }

/// <summary>How reading a file went: its bytes, or why there are none.</summary>
public enum ReadOutcome { Read, Missing, NotRegular, TooLarge, Refused, Failed }

/// <summary>The bytes of a file, or the outcome that kept them from being read and a reason for the log.</summary>
public readonly record struct FileRead(ReadOutcome Outcome, byte[]? Bytes, string Reason);

/// <summary>
/// Careful file access for the data folder and the game's own data: only regular files are read (never a link, a
/// pipe or a device), up to a size a real file never reaches; a file the game writes is made new and exclusive, so
/// a link planted in its place is removed, never written through.
/// </summary>
public static partial class DataFile
{
    /// <summary>The kind of entry at <paramref name="path"/>; a link is reported as a link, whatever it points at.</summary>
    public static EntryKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux()) return LinuxKindOf(path);
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return EntryKind.Link;
        if (Directory.Exists(path)) return EntryKind.Folder;
        return info.Exists ? EntryKind.Regular : EntryKind.Missing;
    }

    /// <summary>Reads <paramref name="path"/> if it is a regular file of at most <paramref name="maxBytes"/>.
    /// A refusal to read (permission denied) is <see cref="ReadOutcome.Refused"/>, not damage.</summary>
    public static FileRead Read(string path, int maxBytes)
    {
        try
        {
            switch (KindOf(path))
            {
                case EntryKind.Missing: return new(ReadOutcome.Missing, null, "no such file");
                case EntryKind.Link: return new(ReadOutcome.NotRegular, null, "it is a link, which the game does not follow");
                case EntryKind.Folder: return new(ReadOutcome.NotRegular, null, "it is a folder");
                case EntryKind.Special: return new(ReadOutcome.NotRegular, null, "it is not a regular file (a pipe, device or socket)");
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // The size is checked again on what is read, in case the file changed after it was looked at.
            var bytes = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 0) + 1)];
            int total = 0, n;
            while (total < bytes.Length && (n = stream.Read(bytes, total, bytes.Length - total)) > 0) total += n;
            if (total > maxBytes) return new(ReadOutcome.TooLarge, null, $"it is larger than {maxBytes} bytes");
            return new(ReadOutcome.Read, bytes[..total], "");
        }
        catch (UnauthorizedAccessException e) { return new(ReadOutcome.Refused, null, $"permission denied: {e.Message}"); }
        catch (FileNotFoundException) { return new(ReadOutcome.Missing, null, "no such file"); }
        catch (DirectoryNotFoundException) { return new(ReadOutcome.Missing, null, "no such file"); }
        catch (IOException e) { return new(ReadOutcome.Failed, null, e.Message); }
    }

    /// <summary>A new file at <paramref name="path"/> for writing, made exclusively: whatever entry stood there
    /// (a stale file, a planted link) is removed first, and if one appears again meanwhile the call fails.</summary>
    public static FileStream CreateExclusive(string path)
    {
        if (KindOf(path) is EntryKind.Regular or EntryKind.Link or EntryKind.Special) File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeFolder = 0x4000, TypeLink = 0xA000;
    private const int NoSuchEntry = 2, PermissionDenied = 13, NotAFolder = 20;

    private static EntryKind LinuxKindOf(string path)
    {
        Span<byte> buffer = stackalloc byte[StatxSize];
        if (Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, ref MemoryMarshal.GetReference(buffer)) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchEntry or NotAFolder) return EntryKind.Missing;
            if (errno == PermissionDenied) throw new UnauthorizedAccessException($"'{path}' cannot be looked at");
            throw new IOException($"'{path}' cannot be looked at (error {errno})");
        }
        int type = BitConverter.ToUInt16(buffer[StatxModeOffset..]) & TypeMask;
        return type switch
        {
            TypeRegular => EntryKind.Regular,
            TypeFolder => EntryKind.Folder,
            TypeLink => EntryKind.Link,
            _ => EntryKind.Special,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, ref byte result);
}
