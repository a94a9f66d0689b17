using System.Globalization;
using System.Text;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace Mallow.Modules.Translation;

/// <summary>
/// The language data kept in the persistent data folder. The path is built from the folder and a fixed name, and a
/// link in its place is never followed, so reading and writing stay inside the folder.
/// </summary>
internal sealed class TranslationLocalCopy
{
    public const string FileName = "translationData.txt";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _folder;
    private readonly IClock _clock;

    public TranslationLocalCopy(string dataFolder, IClock clock)
    {
        _folder = System.IO.Path.GetFullPath(dataFolder);
        _clock = clock;
        Path = System.IO.Path.Join(_folder, FileName);
    }

    public string Path { get; }

    public bool Exists => File.Exists(Path) || IsLink(Path);

    /// <exception cref="InvalidDataException">Something other than a plain file sits at the path.</exception>
    public string Read()
    {
        if (IsLink(Path))
        {
            throw new InvalidDataException(FileName + " is a link, not a file");
        }

        return File.ReadAllText(Path, Utf8);
    }

    /// <summary>Replaces the copy as a whole: a half-written file never takes its place.</summary>
    public void Write(string text)
    {
        Directory.CreateDirectory(_folder);
        AtomicFile.WriteText(Path, text);
    }

    /// <summary>Moves the copy to a dated name beside it, so nothing in it is lost; returns that name.</summary>
    public string KeepAside()
    {
        var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = "translationData.broken-" + stamp + ".txt";
        for (var attempt = 2; File.Exists(System.IO.Path.Join(_folder, name)); attempt++)
        {
            name = "translationData.broken-" + stamp + "-" + attempt + ".txt";
        }

        File.Move(Path, System.IO.Path.Join(_folder, name));
        return name;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;
}
