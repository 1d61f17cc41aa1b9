namespace Propwash.Engine.Storage;

/// <summary>
/// One copy of the game per data folder: the copy that holds "propwash.lock" (an exclusive lock on it, released
/// when the copy ends, however it ends) may write the folder; a second copy finds it held and runs without saving,
/// so two copies never overwrite each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "propwash.lock";

    // How a lock held elsewhere is reported: the raw errno (EWOULDBLOCK) on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) { this.stream = stream; }

    /// <summary>The folder's lock, or null with the reason, in plain words, why this copy may not write the folder.</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        string path = Path.Combine(folder, FileName);
        problem = null;
        try
        {
            if (DataFile.KindOf(path) is not (EntryKind.Regular or EntryKind.Missing))
            {
                problem = $"The data folder's {FileName} is not a plain file, so this copy cannot tell whether another one is running.";
                return null;
            }
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            problem = "Another copy of Propwash is using this data folder.";
            return null;
        }
        catch (IOException e)
        {
            problem = $"The data folder cannot be used ({e.Message}).";
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            problem = "The data folder may not be written.";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
