/*
 * Forwards file operations to the platform's File class, unwrapping each SystemPath to its string.
 * Copy, GetAttributes and SetAttributes also run inside TranslateNotFound, which turns a missing
 * file into this namespace's FileNotFoundException; the other operations let platform errors
 * through as they are. DirectoryInfo shares the two attribute conversions.
 */
using Vantorel.Io.Path;
using SystemFile = System.IO.File;

namespace Vantorel.Io;

/// <summary>The platform's file operations, on <see cref="SystemPath"/>.</summary>
public static class File
{
    public static bool Exists(SystemPath path) => SystemFile.Exists(path.pathString);

    public static FileStream OpenRead(SystemPath path) => SystemFile.OpenRead(path.pathString);

    public static byte[] ReadAllBytes(SystemPath path) => SystemFile.ReadAllBytes(path.pathString);

    public static string ReadAllText(SystemPath path) => SystemFile.ReadAllText(path.pathString);

    /// <summary>
    /// Does not truncate: writing 3 bytes over a 10-byte file leaves the last 7 in place.
    /// </summary>
    public static FileStream OpenWrite(SystemPath path) => SystemFile.OpenWrite(path.pathString);

    public static void WriteAllBytes(SystemPath path, byte[] bytes) => SystemFile.WriteAllBytes(path.pathString, bytes);

    public static void WriteAllText(SystemPath path, string? text) => SystemFile.WriteAllText(path.pathString, text);

    public static void AppendAllText(SystemPath path, string? text) => SystemFile.AppendAllText(path.pathString, text);

    public static StreamWriter AppendText(SystemPath path) => SystemFile.AppendText(path.pathString);

    public static StreamWriter CreateText(SystemPath path) => SystemFile.CreateText(path.pathString);

    public static void Delete(SystemPath path) => SystemFile.Delete(path.pathString);

    /// <summary>
    /// Fails if the destination already exists, whereas Replace needs it to exist.
    /// </summary>
    public static void Move(SystemPath sourcePath, SystemPath destinationPath) =>
        SystemFile.Move(sourcePath.pathString, destinationPath.pathString);

    /// <summary>
    /// With a null backup path, the replaced content is not kept.
    /// </summary>
    public static void Replace(SystemPath sourcePath, SystemPath destinationPath, SystemPath? destinationBackupPath) =>
        SystemFile.Replace(sourcePath.pathString, destinationPath.pathString, destinationBackupPath?.pathString);

    public static void Copy(SystemPath sourcePath, SystemPath destinationPath, bool overwrite) =>
        TranslateNotFound(() => SystemFile.Copy(sourcePath.pathString, destinationPath.pathString, overwrite));

    public static FileAttributes GetAttributes(SystemPath path)
    {
        // An Action returns nothing, so the result comes out through this captured local. If the
        // call throws, the default is never returned.
        System.IO.FileAttributes attributes = default;
        TranslateNotFound(() => attributes = SystemFile.GetAttributes(path.pathString));
        return ConvertToFileAttributes(attributes);
    }

    public static void SetAttributes(SystemPath path, FileAttributes attributes) =>
        TranslateNotFound(() => SystemFile.SetAttributes(path.pathString, ConvertToSystemFileAttributes(attributes)));

    /// <summary>Converts by name, so an attribute that only the platform knows is an argument error.</summary>
    public static FileAttributes ConvertToFileAttributes(System.IO.FileAttributes attributes) =>
        attributes == System.IO.FileAttributes.None ? default : Enum.Parse<FileAttributes>(attributes.ToString());

    /// <summary>
    /// Zero needs no special case in this direction: it has no name here, so its text is "0", which
    /// parses to None. Combined flags travel as a list, so 3 becomes "ReadOnly, Hidden" and then 3
    /// again.
    /// </summary>
    public static System.IO.FileAttributes ConvertToSystemFileAttributes(FileAttributes attributes) =>
        Enum.Parse<System.IO.FileAttributes>(attributes.ToString());

    private static void TranslateNotFound(Action operation)
    {
        try
        {
            operation();
        }
        catch (System.IO.FileNotFoundException exception)
        {
            // The unqualified name means this namespace's type, which derives from the platform's,
            // so a catch of either one works.
            throw new FileNotFoundException(exception);
        }
    }
}

/// <summary>The framework's form of the platform's file-not-found error.</summary>
public sealed class FileNotFoundException(System.IO.FileNotFoundException exception)
    : System.IO.FileNotFoundException(exception.Message, exception.FileName, exception.InnerException);
