namespace PawTrails.Engine.Storage;

/// <summary>The file operations stored data needs; a test replaces it with one that fails on purpose.</summary>
public interface IFileSystem
{
    /// <summary>True for a file (or a link to one), false for a folder or nothing.</summary>
    bool Exists(string path);

    bool IsDirectory(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and returns only once they are on the disk.</summary>
    void WriteAndFlush(string path, byte[] bytes);

    /// <summary>Renames <paramref name="source"/> onto <paramref name="destination"/>, replacing it in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames a file or folder to <paramref name="destination"/>; fails when the destination exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    /// <summary>Makes renames inside the folder survive a power cut.</summary>
    void FlushDirectory(string directory);
}
