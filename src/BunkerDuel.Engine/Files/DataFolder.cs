namespace BunkerDuel.Engine.Files;

/// <summary>The persistent data folder: the per-user application data folder, or one given on the command line.</summary>
public sealed class DataFolder
{
    public DataFolder(string path) => Path = path;

    /// <summary>The folder, without a trailing separator.</summary>
    public string Path { get; }

    /// <summary>
    /// The platform's default for the program's own folder: under the XDG data home on Linux, the roaming application
    /// data folder elsewhere. The name is one folder name, which the program gives.
    /// </summary>
    public static DataFolder Default(string gameFolderName)
    {
        // The separators are among the invalid characters of a file name on every platform.
        if (string.IsNullOrWhiteSpace(gameFolderName) || gameFolderName is "." or ".."
            || gameFolderName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{gameFolderName}' is not a plain folder name.", nameof(gameFolderName));
        string? root = null;
        if (OperatingSystem.IsLinux())
        {
            root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrWhiteSpace(root) || !System.IO.Path.IsPathRooted(root))
            {
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                root = System.IO.Path.Combine(home, ".local", "share");
            }
        }
        root ??= Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return new DataFolder(System.IO.Path.Combine(root, gameFolderName));
    }

    /// <summary>Creates the folder if it is missing; false with the reason if it cannot.</summary>
    public bool Ensure(out string? error)
    {
        try
        {
            Directory.CreateDirectory(Path);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}
