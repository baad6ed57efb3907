using Skyclaw.IconExport;

// Writes the release's icon files into the folder given (by default packaging/icons beside this project).
string folder = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "icons");
try
{
    foreach (string path in IconSet.Write(Path.GetFullPath(folder)))
    {
        Console.WriteLine(path);
    }

    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"icon export: cannot write into {folder}: {e.Message}");
    return 1;
}
