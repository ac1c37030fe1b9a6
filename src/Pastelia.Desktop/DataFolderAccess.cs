using System.Runtime.InteropServices;
using Pastelia.Platform;

namespace Pastelia.Desktop;

/// <summary>
/// What the program needs of its data folder before it writes anything there: a folder it may
/// write, a preferences file it may write, and no other copy of the game using the same folder.
/// </summary>
public static partial class DataFolderAccess
{
    public const string LockFileName = "pastelia.lock";

    /// <summary>
    /// One plain sentence on why the game cannot keep its data in <paramref name="folder"/>, or null
    /// when it can. Makes the folder when it is missing; deletes, moves and changes nothing.
    /// </summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder)) return $"The data folder {folder} is a file, not a folder.";
        if (!Directory.Exists(folder))
        {
            try { Directory.CreateDirectory(folder); }
            catch (UnauthorizedAccessException)
            {
                return $"The data folder {folder} cannot be made: there is no permission to write in {Existing(folder)}.";
            }
            catch (IOException e)
            {
                return $"The data folder {folder} cannot be made: {e.Message.TrimEnd('.')}.";
            }
        }
        switch (Unix.Access(folder, Unix.Read | Unix.Write | Unix.Search))
        {
            case 0: break;
            case Unix.ReadOnlyFileSystem: return $"The data folder {folder} is on a read-only disk.";
            default:
                return Unix.Access(folder, Unix.Read | Unix.Search) == 0
                    ? $"The data folder {folder} is read-only: there is no permission to write in it."
                    : $"There is no permission to open the data folder {folder}.";
        }
        string file = Path.Combine(folder, PreferenceStore.FileName);
        if (Directory.Exists(file)) return $"There is a folder where the preferences file should be: {file}.";
        if (File.Exists(file) && Unix.Access(file, Unix.Read | Unix.Write) != 0)
            return $"The preferences file {file} is read-only: there is no permission to write it.";
        return null;
    }

    private static string Existing(string folder)
    {
        string? up = Path.GetDirectoryName(Path.GetFullPath(folder));
        while (up is not null && !Directory.Exists(up)) up = Path.GetDirectoryName(up);
        return up ?? folder;
    }

    /// <summary>
    /// Takes the folder's lock for the life of the process: the system lets it go when the process
    /// ends, however it ends. Null when another copy of the game holds it.
    /// </summary>
    public static FileStream? TryLock(string folder)
    {
        try
        {
            // FileShare.None is an exclusive flock on Unix.
            return new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException))
        {
            return null;
        }
    }

    private static partial class Unix
    {
        public const int Read = 4, Write = 2, Search = 1;
        public const int ReadOnlyFileSystem = 30; // EROFS

        /// <summary>0 when the access is allowed, else the errno.</summary>
        public static int Access(string path, int mode)
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return 0;
            return access(path, mode) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }

        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        private static partial int access(string path, int mode);
    }
}
